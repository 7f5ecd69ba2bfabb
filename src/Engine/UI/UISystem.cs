using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Runs the interface each frame: at frame start it routes pointer events (after the input poll);
/// after Update it advances tweens; after LateUpdate it runs layout and rebuilds <see cref="DrawList"/>
/// for the backend. Add once with GameLoop.AddSystem after the input system. Main thread only.
/// </summary>
public sealed class UISystem : EngineSystem
{
    public const int SystemOrder = -900;

    private readonly InterfaceTree tree = new();
    private readonly PointerRouter router = new();
    private readonly List<Canvas> canvases = new();

    public override int Order => SystemOrder;

    /// <summary>The interface draws of the last finished layout, back to front.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>Pixels a pressed pointer travels before a drag begins.</summary>
    public float DragThreshold
    {
        get => router.DragThreshold;
        set => router.DragThreshold = Math.Max(0f, value);
    }

    /// <summary>Fills <paramref name="hits"/> with the topmost pointer target at a screen point and any targets it passes events to.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> hits)
    {
        tree.Walk();
        tree.Raycast(screenPoint, hits);
    }

    /// <summary>True while the pointer is over an interface target (so the game can ignore it).</summary>
    public bool IsPointerOverInterface(int pointerId = 0) => router.IsPointerOverInterface(pointerId);

    protected internal override void BeginFrame()
    {
        tree.Walk();
        router.Route(tree);
    }

    protected internal override void AfterUpdate() => Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected internal override void AfterLateUpdate()
    {
        Canvas.GetRootCanvases(canvases);
        foreach (var canvas in canvases) LayoutPass.Run(canvas.Transform);
        tree.Walk();
        DrawList.Clear();
        foreach (var entry in tree.Entries)
        {
            if (!entry.Drawn) continue;
            DrawList.Alpha = entry.Alpha;
            DrawList.Clipped = entry.Clipped;
            DrawList.Clip = entry.Clip;
            DrawList.Tint = entry.Graphic.StateTint;
            try
            {
                entry.Graphic.Fill(DrawList);
            }
            catch (Exception e)
            {
                Log.Exception(e, entry.Graphic.ToString());
            }
        }
        DrawList.Alpha = 1f;
        DrawList.Clipped = false;
    }

    protected internal override void Shutdown()
    {
        Tweens.Clear();
        DrawList.Clear();
    }
}
