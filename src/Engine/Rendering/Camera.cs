using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene from its transform, looking along +Z with +Y up. Enabled cameras draw in
/// ascending <see cref="Depth"/> into their <see cref="Viewport"/>. Screen points are in pixels
/// with the origin at the bottom left of the screen (y up); viewport points run 0..1 over the
/// camera's viewport; the z of a screen or viewport point is the distance in metres along the
/// camera's forward axis. Main thread only.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;
    private float orthographicSize = 5f;
    private float targetTextureScale = 1f;
    private Rect viewport = Rect.Unit;
    [NonSerialized] private readonly List<ImageEffect> imageEffects = [];

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderRegistry.Cameras)
            {
                if (camera.CompareTag(MainCameraTag)) return camera;
            }
            return null;
        }
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the enabled cameras in drawing order (ascending depth).</summary>
    public static void GetAllCameras(List<Camera> results)
    {
        results.Clear();
        results.AddRange(RenderRegistry.Cameras);
        for (var i = 1; i < results.Count; i++)
        {
            var c = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Depth > c.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
    }

    /// <summary>Vertical field of view in degrees, in (0, 180).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    /// <summary>Nearest drawn distance in metres (positive).</summary>
    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = Math.Max(1e-4f, value);
    }

    /// <summary>Farthest drawn distance in metres; kept beyond the near plane.</summary>
    public float FarClipPlane
    {
        get => Math.Max(farClipPlane, nearClipPlane + 1e-3f);
        set => farClipPlane = value;
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in metres when orthographic.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = Math.Max(1e-4f, value);
    }

    /// <summary>Drawing order: higher depth draws later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>Part of the screen drawn into, normalised 0..1 from the bottom left; clamped to the screen.</summary>
    public Rect Viewport
    {
        get => viewport;
        set
        {
            var x = Math.Clamp(value.X, 0f, 1f);
            var y = Math.Clamp(value.Y, 0f, 1f);
            viewport = new Rect(x, y, Math.Clamp(value.Width, 0f, 1f - x), Math.Clamp(value.Height, 0f, 1f - y));
        }
    }

    /// <summary>Resolution of the view as a fraction of its screen size, in (0, 1]; below 1 the view is drawn to a smaller texture and scaled up.</summary>
    public float TargetTextureScale
    {
        get => targetTextureScale;
        set => targetTextureScale = Math.Clamp(value, 0.05f, 1f);
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The viewport in screen pixels (origin bottom left).</summary>
    public Rect PixelRect => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Width * Screen.Width, viewport.Height * Screen.Height);

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The enabled full-screen effects on this camera's object, in the order they apply.</summary>
    public IReadOnlyList<ImageEffect> ImageEffects => imageEffects;

    /// <summary>Row-vector matrix from world space to camera space (+Z forward), without scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
        => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Viewport position of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(p.Z);
        if (halfHeight == 0f) return new Vector3(0.5f, 0.5f, p.Z);
        return new Vector3(0.5f + 0.5f * p.X / halfWidth, 0.5f + 0.5f * p.Y / halfHeight, p.Z);
    }

    /// <summary>Screen pixel position of a world point (origin bottom left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewportPoint.Z);
        var local = new Vector3((viewportPoint.X * 2f - 1f) * halfWidth, (viewportPoint.Y * 2f - 1f) * halfHeight, viewportPoint.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0f ? (screenPoint.X - r.X) / r.Width : 0f, r.Height > 0f ? (screenPoint.Y - r.Y) / r.Height : 0f, screenPoint.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewportPoint.X * r.Width, r.Y + viewportPoint.Y * r.Height, viewportPoint.Z);
    }

    /// <summary>The ray from the near plane through viewport position (x, y).</summary>
    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var near = ViewportToWorldPoint(viewportPoint with { Z = NearClipPlane });
        var far = ViewportToWorldPoint(viewportPoint with { Z = NearClipPlane + 1f });
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a screen pixel position (origin bottom left), for picking.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    /// <summary>Half width and half height in metres of the view at <paramref name="distance"/> in front of the camera.</summary>
    internal (float halfWidth, float halfHeight) HalfExtentsAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (halfHeight * Aspect, halfHeight);
    }

    internal void AddImageEffect(ImageEffect effect)
    {
        if (!imageEffects.Contains(effect)) imageEffects.Add(effect);
    }

    internal void RemoveImageEffect(ImageEffect effect) => imageEffects.Remove(effect);

    protected internal override void OnEnable() => RenderRegistry.Register(this);

    protected internal override void OnDisable() => RenderRegistry.Unregister(this);
}
