/*
 * Fills one stat row whose parts are each optional. SetSlider sets the range and empties the bar,
 * SetValue only records a target, and Update then moves the bar towards that target frame by
 * frame.
 */
using Engine.Core;
using Engine.UI;
using Managers.Localization;

namespace Game.UI;

/// <summary>A stat row: icon, translated name and a cell bar that fills towards its value in real time.</summary>
public sealed class StatView : Component
{
    public Image? m_Icon;
    public Text? m_StatName;
    public DiscreteSlider? m_Slider;
    public float m_SliderFillSpeed = 0.5f;

    private float sliderValue;

    public void SetIcon(Sprite? icon)
    {
        if (m_Icon != null)
        {
            m_Icon.Sprite = icon;
        }
    }

    public void SetName(string statName)
    {
        if (m_StatName == null)
        {
            return;
        }

        var localization = LocalizationManager.Instance;
        // Without a localization manager the raw name is shown and the font stays as it is.
        m_StatName.Content = localization?.Translate(statName) ?? statName;
        m_StatName.Font = localization?.GetFontForCurrentLanguage() ?? m_StatName.Font;
    }

    /// <summary>The bar's range; the bar starts empty at <paramref name="min"/>.</summary>
    public void SetSlider(float min, float max)
    {
        if (m_Slider == null)
        {
            return;
        }

        // The slider keeps its minimum at or below its maximum, so going from 0..1 to 5..10 needs
        // the maximum raised first; otherwise the minimum would stop at 1.
        m_Slider.MaxValue = max;
        m_Slider.MinValue = min;
        m_Slider.Value = min;
    }

    public void SetValue(float value) => sliderValue = value;

    protected override void Update()
    {
        if (m_Slider == null)
        {
            return;
        }

        // With a maximum of 100, speed 0.5 and a 0.02 s frame the step is 1, so 0 to 100 takes 2
        // s.
        var step = m_Slider.MaxValue * Time.UnscaledDeltaTime * m_SliderFillSpeed;
        var current = m_Slider.Value;
        // Min and Max stop the bar at the target instead of overshooting it.
        var next = current < sliderValue ? Math.Min(current + step, sliderValue) : Math.Max(current - step, sliderValue);
        m_Slider.Value = next;
    }
}
