using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A triangle mesh for static geometry (streets, buildings) or kinematic bodies. It cannot be a
/// trigger nor belong to a dynamic body: such a collider logs an error and stays out of the world.
/// Degenerate triangles are skipped. Hits report the triangle index.
/// </summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? mesh;

    /// <summary>The triangles; the collider is rebuilt when set.</summary>
    public CollisionMesh? Mesh
    {
        get => mesh;
        set { mesh = value; Rebuild(); }
    }

    internal override Vector3 LocalCenter => Vector3.Zero;

    public override Bounds Bounds
    {
        get
        {
            if (mesh is null || mesh.Vertices.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var matrix = Transform.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                var w = Vector3.Transform(v, matrix);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point) => Bounds.ClosestPoint(point);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var b = Bounds;
        return new BoxShape(Vector3.Max(b.Size, new Vector3(1e-3f)).ToJ());
    }

    internal override void BuildShapes(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        shapes.Clear();
        if (mesh is null || mesh.TriangleCount == 0) return;
        var toWorld = Transform.LocalToWorldMatrix;
        var inverse = Quaternion.Conjugate(bodyRotation);
        var local = new JVector[mesh.Vertices.Length];
        for (var i = 0; i < local.Length; i++)
        {
            local[i] = Vector3.Transform(Vector3.Transform(mesh.Vertices[i], toWorld) - bodyPosition, inverse).ToJ();
        }
        var triangles = new TriangleMesh(local, mesh.Indices, ignoreDegenerated: true);
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            shapes.Add(new MeshTriangleShape(this, triangles, i));
        }
    }

    internal override void GetMassContribution(Vector3 bodyPosition, Quaternion bodyRotation, out Vector3 centre, out float volume)
    {
        centre = Vector3.Zero;
        volume = 0f;
    }
}
