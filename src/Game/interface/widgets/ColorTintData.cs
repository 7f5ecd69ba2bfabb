using Engine.Rendering;

namespace Game.UI;

/// <summary>The colours of the on and off looks, white by default.</summary>
[Serializable]
public sealed class ColorTintData
{
    public Color m_ActivateColor = Color.White;
    public Color m_DeactivateColor = Color.White;

    public Color For(bool on) => on ? m_ActivateColor : m_DeactivateColor;
}
