/*
 * Computes sizes and positions for children placed one after another, with a single code path for
 * rows and columns. Axis decides which component counts as along the stack and which as across it.
 * PreferredSize adds up what the children need; Arrange makes a first pass for the totals and a
 * second that shares out spare room and places each child. Both get their sizes from ChildSize, so
 * measuring and placing agree on the starting sizes.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lays children out in a row or a column with <see cref="Spacing"/> between them. With
/// <see cref="ChildControlWidth"/>/<see cref="ChildControlHeight"/> the children get their preferred sizes
/// (plus a share of the spare room along the stack for flexible ones, or for all with the force-expand
/// flag); otherwise they keep their own.
/// </summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Children fill the room across the stack (and share the spare room along it).</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int Axis { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var children = CollectChildren();
            var along = 0f;
            var across = 0f;
            foreach (var child in children)
            {
                var size = ChildSize(child);
                along += Axis == 0 ? size.X : size.Y;
                across = MathF.Max(across, Axis == 0 ? size.Y : size.X);
            }
            // There is one gap fewer than children: three children 50 wide with spacing 10 need
            // 170. The lower bound keeps an empty group at its padding alone.
            along += Spacing * Math.Max(0, children.Count - 1);
            return Axis == 0
                ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
                : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var children = CollectChildren();
        if (children.Count == 0) return;
        var room = RectTransform.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var roomAlong = Axis == 0 ? room.X : room.Y;
        var roomAcross = Axis == 0 ? room.Y : room.X;
        var used = Spacing * (children.Count - 1);
        var flexibleTotal = 0f;
        foreach (var child in children)
        {
            var size = ChildSize(child);
            used += Axis == 0 ? size.X : size.Y;
            flexibleTotal += Flexible(child);
        }
        // Cut off at zero, so children that need more than the room overflow it instead of being
        // shrunk.
        var spare = MathF.Max(0f, roomAlong - used);
        var controlsAlong = Axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expandAcross = Axis == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;
        var controlsAcross = Axis == 0 ? ChildControlHeight : ChildControlWidth;
        // When flexible children absorb the spare room the block fills the stack and alignment
        // along it has no effect; otherwise the block is only as long as its children.
        var blockAlong = controlsAlong && flexibleTotal > 0f ? roomAlong : used;
        var blockSize = Axis == 0 ? new Vector2(blockAlong, roomAcross) : new Vector2(roomAcross, blockAlong);
        var offset = AlignmentOffset(blockSize, room);
        // Only the component along the stack is used here. The position across is worked out per
        // child below, as children may differ in that size.
        var cursor = Axis == 0 ? offset.X : offset.Y;
        foreach (var child in children)
        {
            var size = ChildSize(child);
            var alongSize = Axis == 0 ? size.X : size.Y;
            // Shares the spare room by weight: 100 units between weights 1 and 3 add 25 and 75. It
            // must wait for the first pass, which supplies both totals.
            if (controlsAlong && flexibleTotal > 0f) alongSize += spare * Flexible(child) / flexibleTotal;
            var acrossSize = Axis == 0 ? size.Y : size.X;
            // Force-expand across the stack acts only where the group also controls that size.
            if (controlsAcross && expandAcross) acrossSize = roomAcross;
            // The axis along the stack is passed as zero in both arguments, so the result depends
            // only on the sizes across.
            var acrossOffset = Axis == 0
                ? AlignmentOffset(new Vector2(0f, acrossSize), new Vector2(0f, roomAcross)).Y
                : AlignmentOffset(new Vector2(acrossSize, 0f), new Vector2(roomAcross, 0f)).X;
            if (Axis == 0) Place(child, Padding.Left + cursor, Padding.Top + acrossOffset, new Vector2(alongSize, acrossSize));
            else Place(child, Padding.Left + acrossOffset, Padding.Top + cursor, new Vector2(acrossSize, alongSize));
            // Advances by the enlarged size, so the next child starts after the share just given.
            cursor += alongSize + Spacing;
        }
    }

    /// <summary>
    /// Chosen per axis, so a group can control the widths of its children and still leave their
    /// heights alone.
    /// </summary>
    private Vector2 ChildSize(RectTransform child)
    {
        var own = child.Size;
        var preferred = LayoutUtility.GetPreferredSize(child);
        return new Vector2(ChildControlWidth ? preferred.X : own.X, ChildControlHeight ? preferred.Y : own.Y);
    }

    private float Flexible(RectTransform child)
    {
        var flexible = LayoutUtility.GetFlexible(child, Axis);
        var forceAlong = Axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        // Forcing raises the weight to at least 1, so each child gets a share, while one with
        // weight 2 still gets twice as much as the rest at 1.
        return forceAlong ? MathF.Max(1f, flexible) : flexible;
    }
}
