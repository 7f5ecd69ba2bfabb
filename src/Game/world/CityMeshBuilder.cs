using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Collects vertex-coloured, flat-shaded geometry and cuts it into meshes that stay under the
/// 16-bit vertex limit of the renderer.
/// </summary>
internal sealed class CityMeshBuilder
{
    private const int VertexLimit = Mesh.MaxVerticesPer16BitMesh - 64;

    private readonly string name;
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private readonly List<Mesh> finished = new();

    public CityMeshBuilder(string name) => this.name = name;

    public bool IsEmpty => vertices.Count == 0 && finished.Count == 0;

    public int TotalVertices { get; private set; }

    /// <summary>A flat quad a-b-c-d (in order around its edge) facing along <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color ca, Color cb, Color cc, Color cd)
    {
        if (vertices.Count + 4 > VertexLimit) Cut();
        int first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        for (int k = 0; k < 4; k++) normals.Add(normal);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
        colors.Add(cd);
        bool flip = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f;
        Triangle(first, first + 1, first + 2, flip);
        Triangle(first, first + 2, first + 3, flip);
        TotalVertices += 4;
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color) =>
        Quad(a, b, c, d, normal, color, color, color, color);

    /// <summary>A horizontal rectangle at height <paramref name="y"/>, facing up.</summary>
    public void Flat(GroundRect area, float y, Color color) => Quad(
        new(area.MinX, y, area.MinZ), new(area.MaxX, y, area.MinZ), new(area.MaxX, y, area.MaxZ), new(area.MinX, y, area.MaxZ),
        Vector3.UnitY, color);

    /// <summary>
    /// An axis-aligned box. Side faces shade from <paramref name="sideBottom"/> at the foot to <paramref name="side"/>
    /// at the top; the bottom face is left out unless asked for.
    /// </summary>
    public void Box(Vector3 min, Vector3 max, Color top, Color side, Color sideBottom, bool bottom = false)
    {
        Flat(new GroundRect(min.X, min.Z, max.X, max.Z), max.Y, top);
        if (bottom)
            Quad(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), -Vector3.UnitY, sideBottom);
        Side(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), max.Y, -Vector3.UnitZ, side, sideBottom);
        Side(new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), max.Y, Vector3.UnitZ, side, sideBottom);
        Side(new(min.X, min.Y, max.Z), new(min.X, min.Y, min.Z), max.Y, -Vector3.UnitX, side, sideBottom);
        Side(new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), max.Y, Vector3.UnitX, side, sideBottom);
    }

    public void Box(Vector3 min, Vector3 max, Color color) => Box(min, max, color, color, color);

    /// <summary>A box of the given size standing on <paramref name="foot"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public void TurnedBox(Vector3 foot, Vector3 size, float yaw, Color top, Color side)
    {
        Vector3 forward = CityAngles.Forward(yaw);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 hx = right * (size.X * 0.5f), hz = forward * (size.Z * 0.5f);
        Vector3 up = new(0f, size.Y, 0f);
        Vector3 p0 = foot - hx - hz, p1 = foot + hx - hz, p2 = foot + hx + hz, p3 = foot - hx + hz;
        Quad(p0 + up, p1 + up, p2 + up, p3 + up, Vector3.UnitY, top);
        Quad(p0, p1, p1 + up, p0 + up, -forward, side);
        Quad(p1, p2, p2 + up, p1 + up, right, side);
        Quad(p2, p3, p3 + up, p2 + up, forward, side);
        Quad(p3, p0, p0 + up, p3 + up, -right, side);
    }

    /// <summary>The meshes made so far; the builder is empty afterwards.</summary>
    public List<Mesh> Finish()
    {
        Cut();
        var result = new List<Mesh>(finished);
        finished.Clear();
        return result;
    }

    private void Side(Vector3 a, Vector3 b, float topY, Vector3 normal, Color top, Color bottom) =>
        Quad(a, b, b with { Y = topY }, a with { Y = topY }, normal, bottom, bottom, top, top);

    private void Triangle(int a, int b, int c, bool flip)
    {
        indices.Add(a);
        indices.Add(flip ? c : b);
        indices.Add(flip ? b : c);
    }

    private void Cut()
    {
        if (vertices.Count == 0) return;
        finished.Add(new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), null, colors.ToArray(), $"{name} {finished.Count}"));
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
    }
}
