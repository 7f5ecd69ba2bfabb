using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Enemy;
using Game.GlobalComponent.Qwest;
using Game.Frame;
using Game.Managers;
using Game.Shop;
using Game.Traffic;
using Game.UI;
using Managers.Localization;

namespace Game.Tests.Frame;

/// <summary>
/// The one reset of everything the game keeps in statics, for the tests: the engine's loop, scenes, input and settings, every
/// manager instance slot, and the game's own registries, seams and static events. Test fixtures run it before and
/// after every test; a new static belongs here (a manager's instance slot is listed by <see cref="SceneSingletons"/>).
/// </summary>
public static class GameState
{
    public static void ResetAll()
    {
        GameLoop.Reset();
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        Game.PlayerControls.InputWrapper.Mobile = false;
        Physics.ResetLayerCollisions();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.ResetResolution();
        SystemInfo.UseMemorySize(null);
        Engine.Navigation.NavMesh.Clear();
        Overlay.Clear();
        FontLibrary.Reset();
        LocalClock.Use(null);
        Engine.Resources.Resources.UseRoot(null);

        SceneSingletons.ClearAll();
        ZApplication.Reset();
        GameplayUtils.Reset();
        EntityManager.Reset();
        SoundManager.Reset();
        LocalizationManager.ResetReadyListeners();
        CameraSensitivitySlider.Reset();
        QualityManager.Reset();
        WaitingPanelController.Reset();
        TrafficSlider.Reset();
        BackButton.Reset();
        LanguageManager.Reset();
        UIGame.ResetCompletion();
        InteractivePanelContainer.TeleportState = false;
        AdsProfiler.Reset();
        TimeManager.ForgetDateOfTheFirstGame();
        PlayerStoreProfile.CurrentLoadout = new Loadout();
        GameEventManager.StaticMarkView = null;
        BaseTask.Dialogs = null;
        HostActivity.Current = null;
        PlayerSide.Services = null;
        HitEffects.Blood = null;
        HitEffects.Sparks = null;
        Human.RagdollChooser = null;
        ViewCasts.Caster = new PhysicsViewCaster();
        Game.Traffic.TrafficDriver.PseudoObstacleLayerNumber = -1;
        FastSpawnArea.Reset();
        GameManager.ShowDebugs = false;
        Game.PlayerControls.HelicopterControlPanel.CurrentVehicle = static () => null;
        Game.Character.SuperKick.isInKickState = false;
    }
}
