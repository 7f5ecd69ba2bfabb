/*
 * Flattens the canvas hierarchy into a list that serves both drawing and pointer hits. Walk
 * rebuilds the list by visiting each visible root canvas depth first, passing alpha, blocking and
 * clip down by value so that one branch can't affect its siblings. Raycast reads the same list
 * backwards and does not refresh it, so Walk has to run first and hits reflect the layout state of
 * that walk.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks the root canvases in drawing order and lists their graphics back to front with the alpha,
/// raycast blocking and clip that apply to each; answers pointer hits from that list. Main thread only.
/// </summary>
internal sealed class InterfaceTree
{
    private readonly List<Canvas> canvases = new();
    private readonly List<GraphicEntry> entries = new();

    public IReadOnlyList<GraphicEntry> Entries => entries;

    public void Walk()
    {
        entries.Clear();
        Canvas.GetRootCanvases(canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsVisible) continue;
            Visit(canvas.Transform, 1f, true, false, default);
        }
    }

    /// <summary>Fills <paramref name="hits"/> with the topmost target at <paramref name="screenPoint"/> and the pass-through chain below it.</summary>
    public void Raycast(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            var graphic = entry.Graphic;
            // The active state is read live, since a graphic may have been disabled after the list
            // was built.
            if (!graphic.RaycastTarget || !entry.BlocksRaycasts || !graphic.IsActiveAndEnabled) continue;
            if (entry.Clipped && !RectTransform.Contains(entry.Clip, screenPoint)) continue;
            if (!graphic.IsHit(screenPoint)) continue;
            hits.Add(graphic);
            if (!graphic.RaycastPassThrough) return;
        }
    }

    private void Visit(Transform t, float alpha, bool blocks, bool clipped, Rect clip)
    {
        var go = t.GameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            // Nested groups multiply, 0.5 inside 0.5 giving 0.25, unless the inner group ignores
            // its parents and starts afresh.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var mask = go.GetComponent<Mask>();
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.Enabled)
        {
            // A mask's hidden graphic is still listed, marked as not drawn, so it can go on
            // receiving pointer hits.
            var drawn = mask is null || !mask.Enabled || mask.ShowMaskGraphic;
            entries.Add(new GraphicEntry(graphic, alpha, blocks, clipped, clip, drawn));
        }
        if (mask is not null && mask.Enabled)
        {
            // The clip is narrowed only after the object's own graphic was added, so a mask limits
            // its descendants and not itself.
            var bounds = RectTransform.Of(go).ScreenBounds;
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Visit(child, alpha, blocks, clipped, clip);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that don't overlap give a zero size, not a negative one: spans 0 to 10 and 20
        // to 30 yield x 20 and width 0.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
