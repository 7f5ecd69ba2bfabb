using System.Numerics;

namespace Game.Character.CollisionSystem;

/// <summary>The caster the camera uses (the physics world's by default once set) and sorting of hit buffers.</summary>
public static class ViewCasts
{
    private static readonly Comparison<ViewHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly IComparer<ViewHit> Comparer = Comparer<ViewHit>.Create(ByDistance);

    /// <summary>The caster in use; without one every cast hits nothing.</summary>
    public static IViewCaster Caster { get; set; } = new NoViewCaster();

    /// <summary>Sorts the first <paramref name="count"/> hits nearest first.</summary>
    public static void SortByDistance(ViewHit[] hits, int count) => Array.Sort(hits, 0, count, Comparer);

    private sealed class NoViewCaster : IViewCaster
    {
        public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, ViewHit[] results) => 0;

        public int SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, ViewHit[] results) => 0;

        public int OverlapSphere(Vector3 center, float radius, ViewHit[] results) => 0;
    }
}
