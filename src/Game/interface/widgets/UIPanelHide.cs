/*
 * Steps the alpha a little each frame towards the state in hide, then looks at the observed
 * objects to set hide for the next frame. A change in them thus starts the fade one frame later.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Fades its canvas group out (fast) while any observed object is shown and back in (slower) when none is, in real time.</summary>
public sealed class UIPanelHide : Component
{
    /// <summary>
    /// Alpha per second: a full fade out takes 0.2 s, and a full fade in at ShowSpeed 0.5 s.
    /// </summary>
    public const float HideSpeed = 5f;
    public const float ShowSpeed = 2f;

    public CanvasGroup? m_AnimationTarget;
    public List<GameObject> m_ObservObjects = [];

    private bool hide;

    protected override void OnEnable() => m_AnimationTarget ??= GetComponent<CanvasGroup>();

    protected override void Update()
    {
        if (m_AnimationTarget == null)
        {
            return;
        }

        var delta = Time.UnscaledDeltaTime;
        if (hide && m_AnimationTarget.Alpha > 0f)
        {
            m_AnimationTarget.Alpha = Math.Max(0f, m_AnimationTarget.Alpha - HideSpeed * delta);
        }
        else if (!hide && m_AnimationTarget.Alpha < 1f)
        {
            m_AnimationTarget.Alpha = Math.Min(1f, m_AnimationTarget.Alpha + ShowSpeed * delta);
        }

        // Follows the state, not the alpha, so clicks pass through while the group is still fading
        // out.
        m_AnimationTarget.BlocksRaycasts = !hide;
        hide = AnyObservedShown();
    }

    private bool AnyObservedShown()
    {
        for (var i = 0; i < m_ObservObjects.Count; i++)
        {
            // Null entries are skipped, and an empty list counts as nothing shown, which fades the
            // group in.
            if (m_ObservObjects[i] != null && m_ObservObjects[i].ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
