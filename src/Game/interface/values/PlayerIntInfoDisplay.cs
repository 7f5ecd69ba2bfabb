using Engine.UI;
using Game.Character;

namespace Game.UI;

/// <summary>A player value as a short number after a prefix; <see cref="OnMax"/> is raised when it reaches its limit.</summary>
public sealed class PlayerIntInfoDisplay : PlayerInfoDisplayBase
{
    public PlayerInfoType InfoType;
    public Text? TextLink;
    public string m_Prefix = "";

    public event Action? OnMax;

    public override PlayerInfoType GetInfoType() => InfoType;

    public override void Display()
    {
        if (TextLink != null)
        {
            TextLink.Content = m_Prefix + StringsUtility.FormatNumber(InfoValue);
        }

        if (OnMax != null && InfoValue == PlayerInfoManager.Instance.GetMaxValue(InfoType))
        {
            OnMax();
        }
    }
}
