using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>A box of <paramref name="size"/> metres centred on the origin: 24 vertices, 12 triangles.</summary>
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var h = size * 0.5f;
        var b = new MeshBuilder();
        b.AddFace(new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), Vector3.UnitX);
        b.AddFace(new Vector3(-h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), -Vector3.UnitX);
        b.AddFace(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Vector3.UnitY);
        b.AddFace(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), -Vector3.UnitY);
        b.AddFace(new Vector3(0, 0, h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), Vector3.UnitZ);
        b.AddFace(new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), -Vector3.UnitZ);
        return b.Build("Box");
    }

    /// <summary>A box of one metre on each side.</summary>
    public static Mesh Box() => Box(Vector3.One);

    /// <summary>A flat rectangle in the XZ plane facing +Y, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, new Vector3(width * 0.5f, 0, 0), new Vector3(0, 0, depth * 0.5f), Vector3.UnitY);
        return b.Build("Plane");
    }

    /// <summary>A UV sphere centred on the origin with <paramref name="segments"/> slices around Y (at least 3) and half as many rings.</summary>
    public static Mesh Sphere(float radius, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A sphere needs at least 3 segments.");
        var b = new MeshBuilder();
        var rings = Math.Max(2, segments / 2);
        AddLatheRings(b, rings, segments, ring =>
        {
            var phi = MathF.PI * ring / rings;
            return (radius * MathF.Sin(phi), -radius * MathF.Cos(phi), -MathF.Cos(phi));
        });
        return b.Build("Sphere");
    }

    /// <summary>
    /// A capsule along Y centred on the origin; <paramref name="height"/> is the full length including
    /// both caps and is raised to 2 * radius when shorter.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 16)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A capsule needs at least 3 segments.");
        var half = Math.Max(0f, height * 0.5f - radius);
        var capRings = Math.Max(2, segments / 4);
        var b = new MeshBuilder();
        // Rings 0..capRings: bottom cap up to the equator; capRings+1..2*capRings+1: top cap from the equator.
        AddLatheRings(b, capRings * 2 + 1, segments, ring =>
        {
            var bottom = ring <= capRings;
            var phi = bottom ? MathF.PI * 0.5f * ring / capRings : MathF.PI * 0.5f * (1f + (float)(ring - capRings - 1) / capRings);
            var y = -radius * MathF.Cos(phi) + (bottom ? -half : half);
            return (radius * MathF.Sin(phi), y, -MathF.Cos(phi));
        });
        return b.Build("Capsule");
    }

    /// <summary>A closed cylinder along Y centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder needs at least 3 segments.");
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var i = 0; i <= segments; i++)
        {
            var (dir, u) = Around(i, segments);
            b.AddVertex(new Vector3(dir.X * radius, -h, dir.Z * radius), dir, new Vector2(u, 0f));
            b.AddVertex(new Vector3(dir.X * radius, h, dir.Z * radius), dir, new Vector2(u, 1f));
        }
        for (var i = 0; i < segments; i++)
        {
            b.AddQuad(i * 2, i * 2 + 2, i * 2 + 3, i * 2 + 1);
        }
        AddCap(b, segments, radius, h, Vector3.UnitY);
        AddCap(b, segments, radius, -h, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    private static void AddCap(MeshBuilder b, int segments, float radius, float y, Vector3 normal)
    {
        var center = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var (dir, _) = Around(i, segments);
            b.AddVertex(new Vector3(dir.X * radius, y, dir.Z * radius), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var i = 0; i < segments; i++) b.AddTriangle(center, first + i, first + (i + 1) % segments, normal);
    }

    /// <summary>
    /// Surface of revolution around Y: <paramref name="ring"/> gives, per ring from bottom to top,
    /// the ring's radius, height and the Y part of its normal direction (as -cos of the polar angle).
    /// </summary>
    private static void AddLatheRings(MeshBuilder b, int lastRing, int segments, Func<int, (float radius, float y, float normalY)> ring)
    {
        for (var r = 0; r <= lastRing; r++)
        {
            var (ringRadius, y, normalY) = ring(r);
            var normalXZ = MathF.Sqrt(Math.Max(0f, 1f - normalY * normalY));
            for (var i = 0; i <= segments; i++)
            {
                var (dir, u) = Around(i, segments);
                var normal = new Vector3(dir.X * normalXZ, normalY, dir.Z * normalXZ);
                b.AddVertex(new Vector3(dir.X * ringRadius, y, dir.Z * ringRadius), normal, new Vector2(u, (float)r / lastRing));
            }
        }
        var stride = segments + 1;
        for (var r = 0; r < lastRing; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = r * stride + i;
                b.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    private static (Vector3 dir, float u) Around(int i, int segments)
    {
        var angle = MathF.Tau * (i % segments) / segments;
        return (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), (float)i / segments);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "Must be a positive, finite size.");
    }
}
