/*
 * Pairs the library's triangle shape with the collider it belongs to, so code holding the shape
 * can reach both.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(MeshCollider owner, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public int TriangleIndex => Index;
}
