using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Enemy;
using Game.Managers;
using Game.UI;
using Managers.Localization;

namespace Game.Frame;

/// <summary>
/// The one reset of everything the game keeps in statics: the engine's loop, scenes, input and settings, every
/// manager instance slot, and the game's own registries, seams and static events. For tests and host restarts.
/// </summary>
public static class GameState
{
    public static void ResetAll()
    {
        GameLoop.Reset();
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        Physics.ResetLayerCollisions();
        RenderSettings.Reset();
        Overlay.Clear();
        FontLibrary.Reset();

        SceneSingletons.ClearAll();
        EntityManager.Reset();
        SoundManager.Reset();
        LocalizationManager.ResetReadyListeners();
        CameraSensitivitySlider.Reset();
        AdsProfiler.Reset();
        HostActivity.Current = null;
        PlayerSide.Services = null;
        ViewCasts.Caster = new PhysicsViewCaster();
    }
}
