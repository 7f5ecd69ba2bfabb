using System.Numerics;

namespace Game.Character.CollisionSystem;

/// <summary>The caster the camera uses (the physics world's by default) and sorting of hit buffers.</summary>
public static class ViewCasts
{
    private static readonly Comparison<ViewHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly IComparer<ViewHit> Comparer = Comparer<ViewHit>.Create(ByDistance);

    /// <summary>The caster in use; tests put their own in.</summary>
    public static IViewCaster Caster { get; set; } = new PhysicsViewCaster();

    /// <summary>Sorts the first <paramref name="count"/> hits nearest first.</summary>
    public static void SortByDistance(ViewHit[] hits, int count) => Array.Sort(hits, 0, count, Comparer);
}
