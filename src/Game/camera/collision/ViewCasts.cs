using System.Numerics;

namespace Game.Character.CollisionSystem;

/// <summary>The caster the camera uses (the physics world's by default) and sorting of hit buffers.</summary>
public static class ViewCasts
{
    private static readonly Comparison<ViewHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>The caster in use; tests put their own in.</summary>
    public static IViewCaster Caster { get; set; } = new PhysicsViewCaster();

    /// <summary>Sorts the first <paramref name="count"/> hits nearest first (a comparer would be wrapped in a new delegate per sort).</summary>
    public static void SortByDistance(ViewHit[] hits, int count) => hits.AsSpan(0, count).Sort(ByDistance);
}
