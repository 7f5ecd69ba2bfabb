/*
 * Pairs one text with the transitor that holds its looks, so callers pass only the on/off state;
 * both applying and checking are left to the transitor.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>A text with its on/off look.</summary>
[Serializable]
public sealed class ActivableText
{
    public Text? m_Text;
    public TextTransitor m_Transitor = new();

    public Text? Text => m_Text;

    public TextTransitor Transitor
    {
        get => m_Transitor;
        set => m_Transitor = value;
    }

    public void SetActivateState(bool on) => m_Transitor.SetActivate(m_Text, on);

    public bool CheckActivate(bool on) => m_Transitor.CheckActivate(m_Text, on);
}
