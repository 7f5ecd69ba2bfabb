using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The menu's level list on its own object: level 1 is always unlocked; one button per level is made from the
/// template; choosing a level remembers it, shows the loading panel and an advert, and loads the game half a
/// second later. The wait runs in real time, so a choice made with time stopped still loads.
/// </summary>
public sealed class LevelSelectManager : Component
{
    public const float LoadDelay = 0.5f;

    public MenuPanelManager? MenuPanelManager;
    public PanelAnimator? LoadingPanel;

    /// <summary>Template of a level button, carrying a <see cref="LevelButtonController"/>.</summary>
    public GameObject? LevelButtonTemplate;

    public int LevelsCount;

    private LevelButtonController.LevelSelected? selectLevel;

    public void SelectLevel(int level)
    {
        if (GameManager.ShowDebugs)
        {
            Log.Info("Selected level = " + level);
        }

        ZApplication.CurrentLevel = level;
        if (MenuPanelManager != null && LoadingPanel != null)
        {
            MenuPanelManager.OpenPanel(LoadingPanel);
        }

        AdsManager.ShowFullscreenAd();
        InvokeRealtime(LoadLevel, LoadDelay);
    }

    public void LoadLevel() => SceneManager.LoadScene(nameof(Constants.Scenes.Game));

    protected override void Awake()
    {
        var first = LevelsProfile.GetLevelInfo(1);
        if (!first.IsAvailable)
        {
            first.IsAvailable = true;
            LevelsProfile.SetLevelInfo(1, first);
        }

        if (LevelButtonTemplate == null)
        {
            return;
        }

        selectLevel = SelectLevel;
        for (var level = 1; level <= LevelsCount; level++)
        {
            var button = Instantiate(LevelButtonTemplate, Transform);
            button.Transform.LocalScale = Vector3.One;
            var controller = button.GetComponent<LevelButtonController>()
                ?? throw new InvalidOperationException("LevelSelectManager: the level button template has no LevelButtonController.");
            controller.Init(selectLevel, LevelsProfile.GetLevelInfo(level), level);
            button.SetActive(true);
        }
    }
}
