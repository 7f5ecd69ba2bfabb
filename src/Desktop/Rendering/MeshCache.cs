/*
 * Uploads engine meshes to the GPU on demand and keeps the copies keyed by mesh object. Get
 * returns the current copy, uploading it again if the mesh's version has moved on, and stamps it
 * with the frame counter. EndFrame advances that counter and, at intervals, unloads copies whose
 * stamp is too old. The GPU meshes stay owned by the cache, so one obtained from Get should not be
 * unloaded by the caller or kept across frames.
 */
using System.Numerics;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and again when the mesh's version changes.
/// Meshes of up to 65,535 vertices keep 16-bit indices; larger ones are uploaded without indices.
/// Copies unused for a while are released.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 180;

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents still get separate copies.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> evicted = new();
    private int frame;

    public int Count => entries.Count;

    public RlMesh Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            // The old buffers are freed before the entry takes the new ones; once overwritten,
            // they could no longer be reached.
            UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Call once per frame: releases copies not drawn recently.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        foreach (var (mesh, entry) in entries)
        {
            // The check runs only every 180th frame and needs an age above 180, so a copy goes 181
            // to 360 frames after its last use. One last used at frame 0 survives the check at 180
            // and goes at 360.
            if (frame - entry.LastUsedFrame > EvictAfterFrames) evicted.Add(mesh);
        }
        foreach (var mesh in evicted)
        {
            UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadMesh(entry.Gpu);
        entries.Clear();
    }

    private static RlMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= Mesh.MaxVerticesPer16BitMesh;
        var indices = mesh.Indices;
        // Without indices each triangle corner becomes its own vertex: 70,000 vertices with
        // 300,000 indices upload as 300,000 vertices in 100,000 triangles. With indices the vertex
        // count stays as it is.
        var count = indexed ? mesh.VertexCount : indices.Length;
        var gpu = new RlMesh(count, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = mesh.Colors;
        if (colors is not null) gpu.AllocColors();
        // An empty span tells CopyVertex that the mesh has no colours; the texture coordinates
        // below work the same way.
        var colorBytes = colors is not null ? gpu.ColorsAs<byte>() : default;
        var uvs = mesh.Uvs;
        if (uvs is not null) gpu.AllocTexCoords();
        var texCoords = uvs is not null ? gpu.TexCoordsAs<Vector2>() : default;

        if (indexed)
        {
            for (var i = 0; i < count; i++) CopyVertex(mesh, i, i, positions, normals, colorBytes, texCoords);
            gpu.AllocIndices();
            AxisMapping.CopyIndicesRightHanded(indices, gpu.IndicesAs<ushort>());
        }
        else
        {
            // Same reversal as the indexed path: corners 0, 2, 1 of each triangle.
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                // Indices 5, 6, 7 are written as vertices 5, 7, 6, which reverses the winding.
                CopyVertex(mesh, indices[t], t, positions, normals, colorBytes, texCoords);
                CopyVertex(mesh, indices[t + 2], t + 1, positions, normals, colorBytes, texCoords);
                CopyVertex(mesh, indices[t + 1], t + 2, positions, normals, colorBytes, texCoords);
            }
        }
        // False asks for static buffers; a changed mesh gets a new upload instead of an update in
        // place.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void CopyVertex(Mesh mesh, int from, int to, Span<Vector3> positions, Span<Vector3> normals, Span<byte> colors, Span<Vector2> uvs)
    {
        positions[to] = mesh.Vertices[from];
        // A vertex beyond the end of the normals gets one pointing up, so a mesh without normals
        // can still be uploaded.
        normals[to] = from < mesh.Normals.Length ? mesh.Normals[from] : Vector3.UnitY;
        if (!colors.IsEmpty)
        {
            var c = mesh.Colors![from];
            // Colours take four bytes per vertex, so vertex 2 fills bytes 8 to 11.
            for (var k = 0; k < 4; k++) colors[to * 4 + k] = c.ByteChannel(k);
        }
        if (!uvs.IsEmpty) uvs[to] = mesh.Uvs![from];
    }
}
