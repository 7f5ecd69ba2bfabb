/*
 * Drives alpha and position from one progress number. OnEnable rewinds it; Update first uses up
 * the delay, then advances it through the config and passes the curve's value to
 * SetAnimationProgress. Without a config Update does nothing, leaving the alpha at the zero
 * OnEnable gave it.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Plays the appearing animation of its canvas group each time it is enabled, in real time: after the delay, the
/// alpha follows the curve and the object slides from its offset into place.
/// </summary>
public sealed class PresentationUIComponent : Component
{
    public CanvasGroup? m_AnimationTarget;
    public PresentationConfig? m_Config;

    private float m_AnimationProgress;
    private float m_Delay;
    private RectTransform? rect;
    private System.Numerics.Vector2 restPosition;

    /// <summary>
    /// Call this after enabling, since OnEnable sets the delay back to zero.
    /// </summary>
    public void SetActivationDelay(float delay) => m_Delay = delay;

    /// <summary>
    /// Takes the curve's value, not raw progress: with the default offset of -40 on Y, 0 gives -40
    /// from rest, 0.5 gives -20 and 1 gives rest.
    /// </summary>
    public void SetAnimationProgress(float value)
    {
        if (m_AnimationTarget != null)
        {
            m_AnimationTarget.Alpha = value;
        }

        if (rect != null && m_Config != null)
        {
            rect.AnchoredPosition = restPosition + m_Config.Offset(value);
        }
    }

    protected override void Awake()
    {
        rect = RectTransform.Of(GameObject);
        // Read once as the fixed base of the offsets; reading it mid-slide would move the resting
        // place.
        restPosition = rect?.AnchoredPosition ?? default;
    }

    protected override void OnEnable()
    {
        m_AnimationTarget ??= GetComponent<CanvasGroup>();
        m_AnimationProgress = 0f;
        m_Delay = 0f;
        if (m_AnimationTarget != null)
        {
            m_AnimationTarget.Alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (m_Config == null)
        {
            return;
        }

        if (m_Delay > 0f)
        {
            m_Delay -= Time.UnscaledDeltaTime;
            if (m_AnimationTarget != null)
            {
                m_AnimationTarget.Alpha = 0f;
            }

            return;
        }

        // The last step may pass 1: at speed 4 with 0.1 s frames, progress runs 0.4, 0.8, 1.2, is
        // drawn at 1.2, and then stops.
        if (m_AnimationProgress > 1f)
        {
            return;
        }

        m_AnimationProgress = m_Config.IncreaseAnimationProgress(m_AnimationProgress, Time.UnscaledDeltaTime);
        SetAnimationProgress(m_Config.EvaluateAnimation(m_AnimationProgress));
    }
}
