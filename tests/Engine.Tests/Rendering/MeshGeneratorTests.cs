/*
 * Checks the generated primitive meshes, their merging and their change tracking. The theory runs
 * each generator through the same checks on indices, normals, bounds and winding, and later tests
 * cover vertex layout, rejected sizes and mirrored merges. Winding is tested through the cross
 * product of two triangle edges, which must point outward in the engine's own index order.
 * AssertClose gives the vector comparisons a shared tolerance.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshGeneratorTests
{
    /// <summary>
    /// Each row holds a label for messages, a factory and the expected bounds. Spheres, capsules
    /// and cylinders take a radius, so 1.5 spans 3. The capsule's 3 is its total height, caps
    /// included.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> Generators => new()
    {
        { "box", () => Mesh.Box(new Vector3(2f, 4f, 6f)), new Vector3(2f, 4f, 6f) },
        { "plane", () => Mesh.Plane(10f, 20f), new Vector3(10f, 0f, 20f) },
        { "sphere", () => Mesh.Sphere(1.5f, 16), new Vector3(3f, 3f, 3f) },
        { "capsule", () => Mesh.Capsule(0.5f, 3f), new Vector3(1f, 3f, 1f) },
        { "cylinder", () => Mesh.Cylinder(2f, 5f, 12), new Vector3(4f, 5f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Generated_mesh_is_well_formed_and_faces_outward(string kind, Func<Mesh> create, Vector3 expectedSize)
    {
        var mesh = create();

        Assert.True(mesh.TriangleCount > 0, kind);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        AssertClose(expectedSize, mesh.Bounds.Size);
        AssertClose(Vector3.Zero, mesh.Bounds.Center);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var vertexNormals = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            // Only the sign is compared, since on curved shapes the vertex normals differ from the
            // flat face normal. A triangle of zero area gives zero and fails too.
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{kind}: triangle {t / 3} winds inward");
        }
    }

    [Fact]
    public void Box_has_four_corners_per_face()
    {
        var box = Mesh.Box(Vector3.One);

        // Corners aren't shared between faces, because each face needs its own normal: 6 faces
        // with 4 corners make 24 vertices, and 2 triangles each make 12.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(12, box.TriangleCount);
    }

    [Fact]
    public void Closed_shapes_point_normals_away_from_the_centre()
    {
        foreach (var mesh in new[] { Mesh.Sphere(1f), Mesh.Capsule(0.5f, 2f) })
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.Vertices[i];
                // The shapes are centred on the origin, so a vertex position doubles as the
                // outward direction.
                Assert.True(Vector3.Dot(p, mesh.Normals[i]) > 0f, $"{mesh.Name} vertex {i} at {p}");
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Non_positive_sizes_are_rejected(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Box(new Vector3(1f, size, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Sphere(size));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Plane(size, 1f));
    }

    [Fact]
    public void Merge_bakes_transforms_and_keeps_faces_outward_under_mirroring()
    {
        var box = Mesh.Box(Vector3.One);
        // A scale of -1 on one axis turns the triangles inside out, so the merge has to reverse
        // their winding for such a matrix.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var moved = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var merged = Mesh.Merge([box, box], [moved, mirrored]);

        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        // The doubled box covers (-1, 4, -1) to (1, 6, 1) and the mirrored one (9.5, -0.5, -0.5)
        // to (10.5, 0.5, 0.5). The expected corners are the union of the two.
        AssertClose(new Vector3(-1f, -0.5f, -1f), merged.Bounds.Min);
        AssertClose(new Vector3(10.5f, 6f, 1f), merged.Bounds.Max);
        for (var t = 0; t < merged.Indices.Length; t += 3)
        {
            var a = merged.Vertices[merged.Indices[t]];
            var b = merged.Vertices[merged.Indices[t + 1]];
            var c = merged.Vertices[merged.Indices[t + 2]];
            // The first box fills indices 0 to 35, 12 triangles of 3, so this relies on the merge
            // keeping its input order.
            var center = t < 36 ? new Vector3(0f, 5f, 0f) : new Vector3(10f, 0f, 0f);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - center) > 0f, $"triangle {t / 3}");
            // Normals must be unit length again after the scale of 2.
            Assert.Equal(1f, merged.Normals[merged.Indices[t]].Length(), 3);
        }
    }

    [Fact]
    public void Changing_data_bumps_the_version_and_bounds()
    {
        var mesh = Mesh.Box(Vector3.One);
        var version = mesh.Version;

        mesh.Vertices[0] = new Vector3(5f, 0f, 0f);
        // Writing into the vertex array goes unnoticed by the mesh, so this call is what raises
        // the version and refreshes the bounds.
        mesh.MarkChanged();

        Assert.True(mesh.Version > version);
        Assert.Equal(5f, mesh.Bounds.Max.X);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
