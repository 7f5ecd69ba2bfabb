using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Alpha and input switches for a subtree: the alpha multiplies every graphic below it; with
/// <see cref="Interactable"/> off no selectable below reacts; with <see cref="BlocksRaycasts"/> off the
/// graphics below are not pointer targets, so events reach what lies under them. A disabled group
/// has no effect. Main thread only.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity factor in [0, 1].</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Combined alpha, interactable and raycast flags of the groups over <paramref name="gameObject"/>.</summary>
    public static void Evaluate(GameObject gameObject, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled) continue;
            alpha *= group.alpha;
            interactable &= group.Interactable;
            blocksRaycasts &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups) break;
        }
    }
}
