using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Root of an interface tree. A screen canvas covers the screen and scales its units from a reference
/// resolution; a world canvas sits at its object's world position, <see cref="WorldUnitSize"/> metres
/// per unit, facing the screen. Root canvases draw in ascending <see cref="SortingOrder"/> (later on
/// top); a canvas under another canvas is part of that tree. Main thread only.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> s_Enabled = new();
    private static int s_NextSerial;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>Canvas size at which one unit is one pixel, for <see cref="CanvasScaleMode.ScaleWithScreenSize"/>.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height, between blends them (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Metres per canvas unit for a world canvas.</summary>
    public float WorldUnitSize { get; set; } = 0.01f;

    /// <summary>
    /// Projects a world point to the screen for world canvases: x, y in pixels (origin bottom-left),
    /// z the distance in front of the camera (not above 0 when behind). While null the main camera
    /// projects; with neither, world canvases are not shown.
    /// </summary>
    public static Func<Vector3, Vector3>? WorldToScreen { get; set; }

    internal int Serial { get; private set; }

    /// <summary>True when no parent object carries an enabled canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return false;
            }
            return true;
        }
    }

    /// <summary>Pixels per canvas unit on the screen now (for a world canvas: at its distance).</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace) return TryProject(out _, out var s) ? s : 0f;
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
            var rw = Math.Max(1f, ReferenceResolution.X);
            var rh = Math.Max(1f, ReferenceResolution.Y);
            var logW = MathF.Log2(Screen.Width / rw);
            var logH = MathF.Log2(Screen.Height / rh);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logW + (logH - logW) * match);
        }
    }

    /// <summary>Size of a root canvas in canvas units.</summary>
    internal Vector2 RootSize
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace) return RectTransform.Of(GameObject).SizeDelta;
            var s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Root canvas space (origin at its pivot) to screen pixels.</summary>
    internal Matrix3x2 RootToScreen
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace)
            {
                TryProject(out var screen, out var s);
                return Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(screen);
            }
            var rect = RectTransform.Of(GameObject);
            var scale = ScaleFactor;
            var size = RootSize;
            var pivotOnScreen = size * rect.Pivot * scale;
            return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pivotOnScreen);
        }
    }

    /// <summary>A world canvas in front of the camera with a projector set; screen canvases always.</summary>
    public bool IsVisible => RenderMode == CanvasRenderMode.ScreenSpaceOverlay || TryProject(out _, out var s) && s > 0f;

    /// <summary>Fills <paramref name="results"/> with the enabled root canvases in drawing order.</summary>
    public static void GetRootCanvases(List<Canvas> results)
    {
        results.Clear();
        foreach (var canvas in s_Enabled)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRoot) results.Add(canvas);
        }
        results.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Serial.CompareTo(b.Serial));
    }

    protected internal override void Awake()
    {
        Serial = s_NextSerial++;
        RectTransform.Of(GameObject);
    }

    protected internal override void OnEnable()
    {
        if (!s_Enabled.Contains(this)) s_Enabled.Add(this);
    }

    protected internal override void OnDisable() => s_Enabled.Remove(this);

    private static Vector3 Project(Vector3 world, Camera? camera)
        => WorldToScreen is { } project ? project(world) : camera!.WorldToScreenPoint(world);

    private bool TryProject(out Vector2 screen, out float pixelsPerUnit)
    {
        screen = default;
        pixelsPerUnit = 0f;
        var camera = Camera.Main;
        if (WorldToScreen is null && camera is null) return false;
        var origin = Project(Transform.Position, camera);
        if (origin.Z <= 0f) return false;
        var above = Project(Transform.Position + Transform.Up, camera);
        var pixelsPerMetre = new Vector2(above.X - origin.X, above.Y - origin.Y).Length();
        screen = new Vector2(origin.X, origin.Y);
        pixelsPerUnit = pixelsPerMetre * WorldUnitSize;
        return pixelsPerUnit > 0f;
    }
}
