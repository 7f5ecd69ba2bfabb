using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles for the mesh generators.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds triangle (a, b, c), flipped if needed so that it faces along <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds quad a-b-c-d (in order around its edge) facing along <paramref name="outward"/>.</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>Adds quad a-b-c-d facing along the mean of its vertex normals.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        var outward = normals[a] + normals[b] + normals[c] + normals[d];
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>Adds a flat quad of four new vertices around <paramref name="center"/>, spanned by half-axes u and v.</summary>
    public void AddFace(Vector3 center, Vector3 halfU, Vector3 halfV, Vector3 normal)
    {
        var a = AddVertex(center - halfU - halfV, normal, new Vector2(0f, 0f));
        var b = AddVertex(center + halfU - halfV, normal, new Vector2(1f, 0f));
        var c = AddVertex(center + halfU + halfV, normal, new Vector2(1f, 1f));
        var d = AddVertex(center - halfU + halfV, normal, new Vector2(0f, 1f));
        AddQuad(a, b, c, d, normal);
    }

    public Mesh Build(string name) => new(vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray(), null, name);
}
