using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in object space: positions, normals, optional colours and texture
/// coordinates, and a triangle list of indices. Front faces wind clockwise seen from the front:
/// for a triangle (a, b, c), Cross(b - a, c - a) points out of the surface. Shared by every
/// renderer that draws it. Setting any array, or calling <see cref="MarkChanged"/> after editing
/// one in place, bumps <see cref="Version"/> so backends upload it again. Main thread only.
/// </summary>
[SharedAsset]
public sealed partial class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[]? uvs;
    private Color[]? colors;
    private int[] indices = [];

    public Mesh(string name = "Mesh") => Name = name;

    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null, string name = "Mesh")
    {
        Name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.indices = indices;
        this.uvs = uvs;
        this.colors = colors;
        MarkChanged();
    }

    public string Name { get; set; }

    /// <summary>Stable per-process number used to group draws.</summary>
    internal int SortId { get; } = AssetId.Next();

    /// <summary>Positions in metres, object space.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; MarkChanged(); }
    }

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; MarkChanged(); }
    }

    /// <summary>Texture coordinates, one per vertex, or null.</summary>
    public Vector2[]? Uvs
    {
        get => uvs;
        set { uvs = value; MarkChanged(); }
    }

    /// <summary>Vertex colours multiplied with the material colour, or null for white.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    /// <summary>Triangle list: three indices into <see cref="Vertices"/> per triangle.</summary>
    public int[] Indices
    {
        get => indices;
        set { indices = value; MarkChanged(); }
    }

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Object-space box around the vertices.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Grows on every change; backends compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing an array in place: recomputes the bounds and bumps the version.</summary>
    public void MarkChanged()
    {
        Bounds = ComputeBounds(vertices);
        Version++;
    }

    /// <summary>Sets each vertex normal to the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = indices[i];
            var b = indices[i + 1];
            var c = indices[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 0f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        Normals = result;
    }

    private static Bounds ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new Bounds(min, max);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
