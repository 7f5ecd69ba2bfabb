using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Managers.Localization;

namespace Game.Character.Stats;

/// <summary>A row of the upgrade screen: the stat's picture and name, its steps as a cell bar, and the raise button.</summary>
public sealed class StatItemView : Component
{
    public Image? m_Icon;
    public DiscreteSlider? m_ProgressBar;
    public Text? m_NameLabel;
    public Image? m_PlusBackground;
    public Button? m_RaiseButton;

    public void SetIcon(Sprite? icon)
    {
        if (m_Icon != null)
        {
            m_Icon.Sprite = icon;
        }
    }

    /// <summary>The translation of the key in the current language's font.</summary>
    public void SetName(string value)
    {
        if (m_NameLabel == null)
        {
            return;
        }

        var localization = LocalizationManager.Instance;
        m_NameLabel.Content = localization?.Translate(value) ?? value;
        if (localization != null)
        {
            m_NameLabel.Font = localization.GetFontForCurrentLanguage();
        }
    }

    public void SetColorPlus(Color color)
    {
        if (m_PlusBackground != null)
        {
            m_PlusBackground.Color = color;
        }
    }

    /// <summary>The bar runs from 0 to <paramref name="value"/>, one cell a step.</summary>
    public void SetMaxProgress(int value)
    {
        if (m_ProgressBar != null)
        {
            m_ProgressBar.MinValue = 0f;
            m_ProgressBar.MaxValue = value;
            m_ProgressBar.VisibleMaxValue = value;
        }
    }

    public void SetProgress(int value)
    {
        if (m_ProgressBar != null)
        {
            m_ProgressBar.Value = value;
        }
    }

    public void SetActivePlus(bool value) => m_PlusBackground?.GameObject.SetActive(value);
}
