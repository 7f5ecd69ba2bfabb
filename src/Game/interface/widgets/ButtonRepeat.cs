/*
 * Turns a held pointer into repeated button presses. Pointer down starts the timing, Update
 * presses at most once per frame when the wait is over, and pointer up ends it.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A held button clicks again and again in real time: first after <see cref="m_repeatDelay"/>, then after the
/// curve's interval at the time held so far.
/// </summary>
public sealed class ButtonRepeat : Component, IPointerDownHandler, IPointerUpHandler
{
    public float m_repeatDelay = 1f;
    public Button? m_button;
    public AnimationCurve m_RepeatRetriggerIntervalCurve = AnimationCurve.Constant(0.1f);

    private PointerEventData? m_pointerData;
    private float m_lastTrigger;
    private float repeatActivetime;

    public bool IsHeld => m_pointerData != null;

    public void OnPointerDown(PointerEventData eventData)
    {
        // The stored event doubles as the held flag; pressing down does not click by itself.
        m_pointerData = eventData;
        m_lastTrigger = Time.RealtimeSinceStartup;
        repeatActivetime = 0f;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_pointerData = null;
        m_lastTrigger = 0f;
        repeatActivetime = 0f;
    }

    protected override void Awake() => m_button ??= GetComponent<Button>();

    protected override void Update()
    {
        if (m_pointerData == null)
        {
            return;
        }

        var now = Time.RealtimeSinceStartup;
        if (now - m_lastTrigger >= m_repeatDelay)
        {
            m_button?.Press();
            // Back-dates the trigger so the same delay test passes after just the interval: with
            // delay 1 and interval 0.1 it becomes now - 0.9, and the next press comes 0.1 s later.
            m_lastTrigger = now - (m_repeatDelay - m_RepeatRetriggerIntervalCurve.Evaluate(repeatActivetime));
        }

        repeatActivetime += Time.UnscaledDeltaTime;
    }
}
