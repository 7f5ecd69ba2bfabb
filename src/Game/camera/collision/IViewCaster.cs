using System.Numerics;
using Engine.Core;

namespace Game.Character.CollisionSystem;

/// <summary>The casts the camera collision needs, against every layer but the one that ignores ray casts. Results are unsorted.</summary>
public interface IViewCaster
{
    /// <summary>Fills <paramref name="results"/> with up to its length of ray hits; returns the count.</summary>
    int Raycast(Vector3 origin, Vector3 direction, float maxDistance, ViewHit[] results);

    /// <summary>Fills <paramref name="results"/> with up to its length of sphere sweep hits; returns the count.</summary>
    int SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, ViewHit[] results);

    /// <summary>Fills <paramref name="results"/> with the objects of colliders overlapping the sphere (and their trigger flags); returns the count.</summary>
    int OverlapSphere(Vector3 center, float radius, ViewHit[] results);
}
