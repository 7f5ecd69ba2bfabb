using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Turns the <see cref="ScrollRect"/> on its object into pages: the active children of the content
/// are the pages; on release the view glides (unscaled time) to the page nearest the viewport's centre,
/// <see cref="GoToPage"/> glides to a chosen one, and <see cref="OnPageChanged"/> reports each new page.
/// Main thread only.
/// </summary>
public sealed class PagedScrollView : Component, IBeginDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> pages = new();
    private ScrollRect? scroll;
    private bool snapping;

    /// <summary>Fraction of the remaining distance covered per second factor (higher is faster).</summary>
    public float SnapSpeed { get; set; } = 12f;

    public int CurrentPage { get; private set; }

    public int PageCount => CollectPages().Count;

    [field: NonSerialized]
    public UIEvent<int> OnPageChanged { get; } = new();

    /// <summary>True while gliding to a page.</summary>
    public bool IsSnapping => snapping;

    /// <summary>The page object at <paramref name="index"/>, or null.</summary>
    public RectTransform? GetPage(int index)
    {
        var list = CollectPages();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>Glides to page <paramref name="index"/> (clamped to the pages there are).</summary>
    public void GoToPage(int index)
    {
        var count = CollectPages().Count;
        if (count == 0) return;
        SetPage(Math.Clamp(index, 0, count - 1));
        snapping = true;
    }

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public void OnBeginDrag(PointerEventData eventData) => snapping = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        var nearest = NearestPage();
        if (nearest < 0) return;
        SetPage(nearest);
        snapping = true;
    }

    protected internal override void Awake()
    {
        scroll = GetComponent<ScrollRect>();
        if (scroll is null)
        {
            Log.Error($"PagedScrollView on {Name} needs a ScrollRect on the same object.");
            return;
        }
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
    }

    protected internal override void LateUpdate()
    {
        if (!snapping || scroll is null || scroll.Dragging) return;
        var page = GetPage(CurrentPage);
        if (page is null)
        {
            snapping = false;
            return;
        }
        var shift = ShiftTo(page);
        var dt = Time.UnscaledDeltaTime;
        if (shift.Length() < 0.5f)
        {
            scroll.MoveContent(shift);
            snapping = false;
            return;
        }
        scroll.MoveContent(shift * Math.Min(1f, SnapSpeed * dt));
    }

    private int NearestPage()
    {
        var list = CollectPages();
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var d = ShiftTo(list[i]).LengthSquared();
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }

    /// <summary>Content movement (viewport units) that centres <paramref name="page"/> in the viewport.</summary>
    private Vector2 ShiftTo(RectTransform page)
    {
        if (scroll is null) return Vector2.Zero;
        var view = scroll.ViewRect;
        if (!Matrix3x2.Invert(view.LocalToScreen, out var toView)) return Vector2.Zero;
        var centre = Vector2.Transform(Vector2.Transform(page.Rect.Center, page.LocalToScreen), toView);
        var shift = view.Rect.Center - centre;
        if (!scroll.Horizontal) shift.X = 0f;
        if (!scroll.Vertical) shift.Y = 0f;
        return shift;
    }

    private void SetPage(int index)
    {
        if (index == CurrentPage) return;
        CurrentPage = index;
        OnPageChanged.Invoke(index);
    }

    private List<RectTransform> CollectPages()
    {
        pages.Clear();
        var content = scroll?.Content;
        if (content is null) return pages;
        var t = content.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is not null) pages.Add(rect);
        }
        return pages;
    }
}
