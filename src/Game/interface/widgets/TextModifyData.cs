namespace Game.UI;

/// <summary>The texts of the on and off looks.</summary>
[Serializable]
public sealed class TextModifyData
{
    public string m_ActivateText = "";
    public string m_DeactivateText = "";

    public string For(bool on) => on ? m_ActivateText : m_DeactivateText;
}
