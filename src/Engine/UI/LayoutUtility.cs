using System.Numerics;

namespace Engine.UI;

/// <summary>Preferred sizes of interface elements for layout groups and size fitters, canvas units.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// A layout element's preferred size where set; else a layout group's content size; else a text's
    /// preferred size; else the current size.
    /// </summary>
    public static Vector2 GetPreferredSize(RectTransform rect)
    {
        var current = rect.Size;
        var size = current;
        var group = rect.GetComponent<LayoutGroup>();
        var text = rect.GetComponent<Text>();
        if (group is not null && group.Enabled) size = group.PreferredSize;
        else if (text is not null && text.Enabled) size = new Vector2(text.PreferredWidth, text.PreferredHeight);
        var element = rect.GetComponent<LayoutElement>();
        if (element is not null && element.Enabled)
        {
            if (element.PreferredWidth >= 0f) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0f) size.Y = element.PreferredHeight;
        }
        return size;
    }

    public static float GetFlexible(RectTransform rect, int axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        if (element is null || !element.Enabled) return 0f;
        return Math.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight);
    }

    /// <summary>True when the object takes part in its parent's layout group.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf) return false;
        var element = rect.GetComponent<LayoutElement>();
        return element is null || !element.Enabled || !element.IgnoreLayout;
    }
}
