using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes content fitters from the leaves up, then arranges layout groups from the root down, so a
/// group sees its children's fitted sizes and nested groups see the size their parent gave them.
/// </summary>
internal static class LayoutPass
{
    public static void Run(Transform root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Fit(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Fit(child);
        }
        var fitter = t.GameObject.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.Enabled) fitter.Fit();
    }

    private static void Arrange(Transform t)
    {
        var group = t.GameObject.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled) group.Arrange();
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Arrange(child);
        }
    }
}
