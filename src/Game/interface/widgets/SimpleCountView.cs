/*
 * Separates a slow poll from a per-frame animation. UpdateState asks the counter whether to show
 * and refreshes the label, at intervals set by the counter's UpdateDelay; Update then moves the
 * progress towards the polled state each frame and draws it through the alpha curve. A change in
 * the counter is therefore seen only at the next poll, unless UpdateState is called directly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A count badge polled from its counter in real time: it fades in and slides in from the right while the counter
/// has something to show, and out again when not.
/// </summary>
public sealed class SimpleCountView : Component
{
    public const float SlideDistance = 50f;

    public CountScriptable? m_Counter;
    public Text? m_CountLabel;
    public CanvasGroup? m_CanvasGroup;
    public RectTransform? m_ViewHolder;
    public AnimationCurve m_AlphaCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_AnimationSpeed = 1f;

    private float m_AnimaitonProgress;
    /// <summary>
    /// Holds the time the next poll is due, not the time of the last one.
    /// </summary>
    private float lastUpdate;
    private bool visible;

    public bool IsVisible => visible;

    public void UpdateState()
    {
        if (m_Counter is null)
        {
            return;
        }

        visible = m_Counter.NeedShow();
        if (m_CountLabel != null)
        {
            m_CountLabel.Content = m_Counter.GetValue();
        }
    }

    public void SetAnimationProgress(float value)
    {
        if (m_CanvasGroup != null)
        {
            m_CanvasGroup.Alpha = value;
        }

        if (m_ViewHolder != null)
        {
            // Overwrites the holder's whole position: value 0 gives x 50, 0.5 gives x 25 and 1
            // gives x 0, with y at 0 throughout.
            m_ViewHolder.AnchoredPosition = new Vector2((1f - value) * SlideDistance, 0f);
        }
    }

    protected override void OnEnable()
    {
        // The first poll waits a full delay, so the badge starts hidden; without a counter the
        // delay is zero.
        lastUpdate = Time.RealtimeSinceStartup + (m_Counter?.UpdateDelay ?? 0f);
        m_AnimaitonProgress = 0f;
        visible = false;
        SetAnimationProgress(0f);
    }

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (now >= lastUpdate)
        {
            lastUpdate = now + (m_Counter?.UpdateDelay ?? 0f);
            UpdateState();
        }

        var step = m_AnimationSpeed * Time.UnscaledDeltaTime;
        // Progress can overshoot by up to one step: with steps of 0.4 it climbs 0.4, 0.8, 1.2 and
        // rests there until hiding starts from 1.2.
        if (visible && m_AnimaitonProgress <= 1f)
        {
            m_AnimaitonProgress += step;
        }
        else if (!visible && m_AnimaitonProgress >= 0f)
        {
            m_AnimaitonProgress -= step;
        }

        SetAnimationProgress(m_AlphaCurve.Evaluate(m_AnimaitonProgress));
    }
}
