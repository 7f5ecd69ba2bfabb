using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object (those with a RectTransform that do not ignore layout)
/// inside its rectangle less <see cref="Padding"/>. Runs in the interface layout pass after
/// LateUpdate, children before parents. Main thread only.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the room.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Size the children need including padding, canvas units.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Sets the children's placement.</summary>
    public abstract void Arrange();

    /// <summary>The children that take part, in sibling order (a shared list, refreshed per call).</summary>
    protected List<RectTransform> CollectChildren()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var rect = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (rect is not null && LayoutUtility.TakesPart(rect)) children.Add(rect);
        }
        return children;
    }

    /// <summary>Places a child with its top-left corner at (x, y) from the group's top-left corner (y down).</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(y + (1f - child.Pivot.Y) * size.Y));
    }

    /// <summary>Offset that aligns a block of <paramref name="used"/> in <paramref name="room"/> by <see cref="ChildAlignment"/>.</summary>
    protected Vector2 AlignmentOffset(Vector2 used, Vector2 room)
    {
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var free = Vector2.Max(Vector2.Zero, room - used);
        return new Vector2(free.X * column * 0.5f, free.Y * row * 0.5f);
    }
}
