/*
 * Checks triangle data once, at construction, so that MeshCollider can index the vertices without
 * testing each triangle again.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Triangles for a <see cref="MeshCollider"/>: vertices in the object's local units and three indices per triangle.</summary>
[SharedAsset]
public sealed class CollisionMesh
{
    public CollisionMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("The index count must be a multiple of 3.", nameof(indices));
        foreach (var index in indices)
        {
            // The cast to uint turns a negative index into a huge number, so one comparison
            // rejects both ends: with 8 vertices, -1 and 8 both throw.
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
        }
        // The arrays are kept, not copied, so later writes to them bypass these checks.
        Vertices = vertices;
        Indices = indices;
    }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;
}
