using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>One button of the level list: the level's number, its stars, and a press that starts the level. A locked level cannot be pressed.</summary>
public sealed class LevelButtonController : Component
{
    public delegate void LevelSelected(int level);

    /// <summary>The star objects, in order.</summary>
    public GameObject[] Stars = [];

    public Text? LevelText;
    public Button? Button;

    private int _level;
    private LevelInfo? _levelInfo;
    private LevelSelected? _levelSelected;
    private Action? press;

    public int Level => _level;

    /// <summary>The record the button was set up with.</summary>
    public LevelInfo? LevelInfo => _levelInfo;

    public void Init(LevelSelected levelSelected, LevelInfo levelInfo, int level)
    {
        ArgumentNullException.ThrowIfNull(levelInfo);
        _levelSelected = levelSelected;
        _levelInfo = levelInfo;
        _level = level;
        if (Button != null && press == null)
        {
            press = SelectLevel;
            Button.OnClick.AddListener(press);
        }

        if (levelInfo.IsAvailable)
        {
            var shown = Math.Clamp(levelInfo.StarsCount, 0, Stars.Length);
            for (var i = 0; i < shown; i++)
            {
                Stars[i].SetActive(true);
            }
        }
        else if (Button != null)
        {
            Button.Interactable = false;
        }

        if (LevelText != null)
        {
            LevelText.Content = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SelectLevel() => _levelSelected?.Invoke(_level);
}
