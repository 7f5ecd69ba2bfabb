using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The one place that maps the engine's left-handed space (Y up, Z forward, X right) to a
/// right-handed OpenGL-style backend: Z is negated. Mirroring flips the on-screen winding of the
/// engine's clockwise front faces to clockwise in the backend, so indices are uploaded with each
/// triangle's last two corners swapped (counter-clockwise front faces, as OpenGL culls).
/// Matrices are row-vector (v * M), whose memory layout is OpenGL's column-major layout.
/// </summary>
public static class AxisMapping
{
    private static readonly Matrix4x4 s_Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRightHanded(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Object-to-backend-world matrix: the engine's world matrix followed by the mirror.</summary>
    public static Matrix4x4 ToRightHandedModel(in Matrix4x4 localToWorld) => localToWorld * s_Mirror;

    /// <summary>Copies a triangle list with each triangle's winding reversed into 16-bit indices.</summary>
    public static void CopyIndicesRightHanded(ReadOnlySpan<int> source, Span<ushort> destination)
    {
        if (destination.Length < source.Length) throw new ArgumentException("Destination is shorter than the source.", nameof(destination));
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            destination[i] = (ushort)source[i];
            destination[i + 1] = (ushort)source[i + 2];
            destination[i + 2] = (ushort)source[i + 1];
        }
    }

    /// <summary>Right-handed view matrix of <paramref name="camera"/> (looks down -Z in view space).</summary>
    public static Matrix4x4 ViewMatrix(Camera camera)
    {
        var t = camera.Transform;
        var eye = ToRightHanded(t.Position);
        return Matrix4x4.CreateLookAt(eye, eye + ToRightHanded(t.Forward), ToRightHanded(t.Up));
    }

    /// <summary>OpenGL projection (clip depth -1..1) of <paramref name="camera"/> for a target of <paramref name="aspect"/> width over height.</summary>
    public static Matrix4x4 ProjectionMatrix(Camera camera, float aspect)
    {
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var m = new Matrix4x4();
        if (camera.Orthographic)
        {
            var size = camera.OrthographicSize;
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }
}
