using Engine.UI;

namespace Game.UI;

/// <summary>The sprites of the on and off looks.</summary>
[Serializable]
public sealed class SpriteSwapData
{
    public Sprite? m_ActivateSprite;
    public Sprite? m_DeactivateSprite;

    public Sprite? For(bool on) => on ? m_ActivateSprite : m_DeactivateSprite;
}
