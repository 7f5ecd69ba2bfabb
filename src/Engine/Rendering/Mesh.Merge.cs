using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>Most vertices a mesh may have to be drawn with 16-bit indices.</summary>
    public const int MaxVerticesPer16BitMesh = 65535;

    /// <summary>
    /// Bakes copies of <paramref name="meshes"/>, each moved by the row-vector matrix at the same
    /// index of <paramref name="transforms"/>, into one mesh. Normals follow the inverse transpose;
    /// a mirroring matrix flips the winding so faces keep facing out. Missing colours become white.
    /// </summary>
    public static Mesh Merge(ReadOnlySpan<Mesh> meshes, ReadOnlySpan<Matrix4x4> transforms, string name = "Merged")
    {
        if (meshes.Length != transforms.Length)
            throw new ArgumentException($"{meshes.Length} meshes but {transforms.Length} transforms.", nameof(transforms));
        int vertexTotal = 0, indexTotal = 0;
        var anyColors = false;
        var anyUvs = false;
        foreach (var m in meshes)
        {
            vertexTotal += m.VertexCount;
            indexTotal += m.indices.Length;
            anyColors |= m.colors is not null;
            anyUvs |= m.uvs is not null;
        }

        var vertices = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var colors = anyColors ? new Color[vertexTotal] : null;
        var uvs = anyUvs ? new Vector2[vertexTotal] : null;
        var indices = new int[indexTotal];
        int vBase = 0, iBase = 0;
        for (var k = 0; k < meshes.Length; k++)
        {
            var m = meshes[k];
            var t = transforms[k];
            Matrix4x4.Invert(t, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < m.VertexCount; i++)
            {
                vertices[vBase + i] = Vector3.Transform(m.vertices[i], t);
                var n = i < m.normals.Length ? Vector3.TransformNormal(m.normals[i], normalMatrix) : Vector3.UnitY;
                normals[vBase + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
                if (colors is not null) colors[vBase + i] = m.colors is not null ? m.colors[i] : Color.White;
                if (uvs is not null) uvs[vBase + i] = m.uvs is not null ? m.uvs[i] : Vector2.Zero;
            }
            var mirrored = t.GetDeterminant() < 0f;
            for (var i = 0; i + 2 < m.indices.Length; i += 3)
            {
                indices[iBase + i] = vBase + m.indices[i];
                indices[iBase + i + 1] = vBase + m.indices[mirrored ? i + 2 : i + 1];
                indices[iBase + i + 2] = vBase + m.indices[mirrored ? i + 1 : i + 2];
            }
            vBase += m.VertexCount;
            iBase += m.indices.Length;
        }
        return new Mesh(vertices, normals, indices, uvs, colors, name);
    }
}
