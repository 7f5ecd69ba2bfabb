using Engine.UI;
using Game.Character;

namespace Game.UI;

/// <summary>The experience against the experience of the next level, as a text and a cell bar.</summary>
public sealed class PlayerExperienceDisplay : PlayerInfoDisplayBase
{
    public DiscreteSlider? SliderLink;
    public Text? TextLink;

    public override PlayerInfoType GetInfoType() => PlayerInfoType.Experience;

    public override void Display()
    {
        var next = LevelManager.HasInstance ? LevelManager.Instance.ExpForNextLevel : 0;
        if (TextLink != null)
        {
            TextLink.Content = StringsUtility.FormatNumber(InfoValue) + "/" + StringsUtility.FormatNumber(next);
        }

        if (SliderLink != null)
        {
            SliderLink.MaxValue = next;
            SliderLink.Value = InfoValue;
        }
    }
}
