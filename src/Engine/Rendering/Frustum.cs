using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume in world space, normals pointing inward.</summary>
public readonly struct Frustum
{
    private readonly Plane p0, p1, p2, p3, p4, p5;

    private Frustum(Plane a, Plane b, Plane c, Plane d, Plane e, Plane f)
    {
        p0 = a; p1 = b; p2 = c; p3 = d; p4 = e; p5 = f;
    }

    /// <summary>The view volume of <paramref name="camera"/> between its near and far clip planes.</summary>
    public static Frustum FromCamera(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var aspect = camera.Aspect;
        Plane Make(Vector3 localNormal, float localDistance)
        {
            var n = Vector3.Normalize(Vector3.Transform(localNormal, rotation));
            var length = localNormal.Length();
            return new Plane(n, localDistance / length - Vector3.Dot(n, position));
        }

        var nearPlane = Make(Vector3.UnitZ, -near);
        var farPlane = Make(-Vector3.UnitZ, far);
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            var w = h * aspect;
            return new Frustum(nearPlane, farPlane,
                Make(Vector3.UnitX, w), Make(-Vector3.UnitX, w), Make(Vector3.UnitY, h), Make(-Vector3.UnitY, h));
        }
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * aspect;
        return new Frustum(nearPlane, farPlane,
            Make(new Vector3(1f, 0f, tanH), 0f), Make(new Vector3(-1f, 0f, tanH), 0f),
            Make(new Vector3(0f, 1f, tanV), 0f), Make(new Vector3(0f, -1f, tanV), 0f));
    }

    /// <summary>False when the box lies wholly outside one plane (may be true for some boxes just outside a corner).</summary>
    public bool Intersects(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        return Inside(p0, center, extents) && Inside(p1, center, extents) && Inside(p2, center, extents)
            && Inside(p3, center, extents) && Inside(p4, center, extents) && Inside(p5, center, extents);
    }

    private static bool Inside(in Plane p, Vector3 center, Vector3 extents)
    {
        var radius = extents.X * MathF.Abs(p.Normal.X) + extents.Y * MathF.Abs(p.Normal.Y) + extents.Z * MathF.Abs(p.Normal.Z);
        return Vector3.Dot(p.Normal, center) + p.D >= -radius;
    }
}
