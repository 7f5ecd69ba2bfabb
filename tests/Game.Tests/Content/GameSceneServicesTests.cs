/*
 * Checks that the game scene is wired up completely: every listed service exists once, the player
 * side is connected, and the sector grid and key bindings are in place. Services yields a name and
 * a count for each requirement, and the first test reports all counts other than one together.
 * Both tests load the scene and step it before looking, so that the objects have had a frame to
 * set themselves up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Ads;
using Game.Character;
using Game.Character.CameraEffects;
using Game.Character.CharacterController;
using Game.Character.Cheats;
using Game.Scenes;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.HelpfulAds;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.Managers;
using Game.Map;
using Game.PlayerControls;
using Game.Shop;
using Game.Tests.Frame;
using Game.UI;
using Managers.Localization;
using UITemplate;

namespace Game.Tests.Content;

public sealed class GameSceneServicesTests : SceneFixture
{
    /// <summary>
    /// The control modes that each need one panel and one key map. A mode added here is checked for
    /// both.
    /// </summary>
    private static readonly ControlsType[] PanelModes =
    [
        ControlsType.Character, ControlsType.CharacterIndoor, ControlsType.Car, ControlsType.Moto,
        ControlsType.Bike, ControlsType.Tank, ControlsType.Copter, ControlsType.Mech,
    ];

    /// <summary>What the Game scene holds exactly once, by name, with how many it holds.</summary>
    private static IEnumerable<(string Name, int Count)> Services()
    {
        yield return Count<GameManager>();
        yield return Count<PoolManager>();
        yield return Count<SectorManager>();
        yield return Count<MainThreadExecuter>();
        yield return Count<FactionsManager>();
        yield return Count<GameEventManager>();
        yield return Count<PlayerInfoManager>();
        yield return Count<LevelManager>();
        yield return Count<ShopManager>();
        yield return Count<ItemsManager>();
        yield return Count<LocalizationManager>();
        yield return Count<InGameLogManager>();
        yield return Count<PointSoundManager>();
        yield return Count<RadioManager>();
        yield return Count<BackgroundMusic>();
        yield return Count<MiniMap>();
        yield return Count<UIGame>();
        yield return Count<UniversalYesNoPanel>();
        yield return Count<PauseKey>();
        yield return Count<AdsController>();
        yield return Count<RewardManager>();
        yield return Count<HelpfullAdsManager>();
        yield return Count<SecondBreathAds>();
        yield return Count<HealingAds>();
        yield return Count<RessurectAds>();
        yield return Count<CheatManager>();
        yield return Count<DangerIndicator>();
        yield return Count<PlayerManager>();
        yield return Count<ControlsPanelManager>();
        yield return Count<EffectManager>();
        yield return Count<Fall>();
        yield return Count<Stomp>();
        yield return Count<ExplosionCFX>();
        // Panels are searched with inactive ones included, because only the panel of the current
        // mode needs to be open.
        var panels = EngineObject.FindObjectsOfType<ControlPanel>(includeInactive: true);
        foreach (var mode in PanelModes)
        {
            // Sub-panels are left out of the count, so one that shares a mode with its main panel
            // does not make that mode count twice.
            yield return ("panel " + mode, panels.Count(panel => panel is not SubPanel && panel.ControlsType == mode));
            // The resource path is the folder plus the enum member's name, so renaming a
            // ControlsType member also means renaming its key map. A missing text counts as 0 and
            // is reported like a missing service.
            yield return ("key map " + mode, Engine.Resources.Resources.LoadText(DesktopControls.ResourceFolder + mode) is null ? 0 : 1);
        }
    }

    /// <summary>
    /// Counts inactive objects too, so a service that starts hidden still counts and a hidden
    /// duplicate is still caught.
    /// </summary>
    private static (string, int) Count<T>() where T : class =>
        (typeof(T).Name, EngineObject.FindObjectsOfType<T>(includeInactive: true).Length);

    [Fact]
    public void The_game_scene_holds_every_shared_service_exactly_once_and_plugs_in_the_player_side()
    {
        Load(GameScene.Name, "", SceneKeys.PanelKeyMaps);
        Step();

        // Gathers every mismatch before failing, so one run names them all, for example
        // "PoolManager x2, Fall x0".
        var wrong = Services().Where(service => service.Count != 1).Select(service => $"{service.Name} x{service.Count}").ToList();
        Assert.True(wrong.Count == 0, "not exactly once: " + string.Join(", ", wrong));

        Assert.NotNull(PlayerSide.Services);
        // The player must be the same object through every route, since code that reads it from
        // different places would otherwise act on different players.
        Assert.Same(Player, PlayerSide.CurrentPlayer);
        Assert.Same(Player, EntityManager.Instance.Player);
        Assert.Same(Player.GameObject, MiniMap.Instance!.Target);
        Assert.True(LocalizationManager.Instance!.IsReady);
        // Relations are checked both within one faction and between two, so a table that only
        // treats equal factions as friendly would fail.
        Assert.Equal(Relations.Friendly, FactionsManager.Instance.GetNPCRelations(Faction.Police, Faction.Police));
        Assert.Equal(Relations.Friendly, FactionsManager.Instance.GetNPCRelations(Faction.Civilian, Faction.Police));
    }

    [Fact]
    public void The_sector_grid_covers_the_city_and_the_keys_come_from_the_open_panels_key_map()
    {
        Load(GameScene.Name, "", SceneKeys.PanelKeyMaps);
        Step();
        Step(1);

        // The corners give a square of 1000 by 1000 units centred on the origin.
        Assert.Equal(new Vector3(-500f, 0f, -500f), SectorManager.Instance.StartPoint());
        Assert.Equal(new Vector3(500f, 0f, 500f), SectorManager.Instance.EndPoint());
        Assert.Equal(ControlsType.Character, Keys.CurrentType);
        // Reads the map the input system is using, not the resource itself, so the test passes
        // only if the Character panel's bindings have actually been put in place.
        var map = GameLoop.GetSystem<InputSystem>()!.Map!;
        Assert.Contains(map.KeyButtons, binding => binding.Button == "Vehicle" && binding.Key == KeyCode.F);
    }
}
