/*
 * Assembles the playable game scene from one ordered list of entries: services first, then the
 * city, the player, the camera, traffic and NPCs, the interface, and what depends on them. Build
 * passes the scene to List, which gets the entries from Entries. Results that later entries need,
 * such as the city layout and the player, travel in one Parts object captured by the lambdas, so
 * an entry may read a part only after the entry that sets it has run. SpawnPoint derives the start
 * position from the layout, while BuildCamera and AddMultiCamera put the camera rig together.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Ads;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CameraEffects;
using Game.Character.CharacterController;
using Game.Character.Cheats;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.Character.Extras;
using Game.Character.Humanoid;
using Game.Character.Modes;
using Game.Character.Utils;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.HelpfulAds;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.Managers;
using Game.PickUps;
using Game.PlayerControls;
using Game.Shop;
using Game.Traffic;
using Game.UI;
using Game.Weapons;
using Game.World;
using Managers.Localization;
using UITemplate;

namespace Game.Scenes;

/// <summary>
/// The game scene, built from one list: the shared services, the generated city, the player on the avenue's
/// sidewalk, the camera rig with the third-person mode, its collision, effects, underwater look and speed lines, the player
/// registry, the player's vehicle interactions, the parked cars, the parked tank and the helicopter, the parked motorcycle and bicycle, the physics props, respawn points and the stash, the population spawner with its traffic and pedestrians, the quality settings, the ammunition reserve, body armour and pick-ups, the in-game interface with the on-screen controls,
/// the help offers, the cheats and the city's sound.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    /// <summary>
    /// Used both for the main camera and as the distance given to the city's fog, so that the fog
    /// and the end of the drawn view stay matched when this value changes.
    /// </summary>
    public const float FarClip = 180f;

    /// <summary>The main camera's share of the view distance when two cameras draw it.</summary>
    public const float NearShareOfTwoCameras = 0.4f;

    /// <summary>How fast the sky's clouds turn, in degrees per second.</summary>
    public const float SkyDriftDegreesPerSecond = 0.2f;

    /// <summary>The third-person tuning of this scene: look point over the shoulder at head height, radians per unit of rotation input.</summary>
    public const string CameraConfigResource = "Config/Game/ThirdPersonConfig";

    /// <summary>Where the player starts: on the avenue's sidewalk, facing along it (+X).</summary>
    public static Vector3 SpawnPoint(CityLayout layout)
    {
        // The first avenue in the list decides the start, and any further avenues are ignored.
        foreach (var street in layout.Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                // The start is 40 in from the ring line's negative X end, raised to the kerb's
                // height. In z it lies 2 beyond the road's edge on the lower side: with a line of
                // 0 and a half width of 8 it would be -10. This treats the avenue as running along
                // X, which matches the facing given to the player.
                return new Vector3(-CityDimensions.RingLine + 40f, CityDimensions.KerbHeight, street.Line - street.HalfWidth - 2f);
            }
        }

        // A layout without an avenue still gives a usable point, the origin at kerb height.
        return new Vector3(0f, CityDimensions.KerbHeight, 0f);
    }

    /// <summary>
    /// Entries takes the scene, because the city builder needs it.
    /// </summary>
    public static SceneList List { get; } = new(Name, Entries);

    public static void Build(Scene scene) => List.Build(scene);

    /// <summary>
    /// The list's order is a contract. Creating it runs none of the actions, and most lambdas read
    /// their arguments from the shared Parts object only when they are called. When you move or add
    /// an entry, check which parts it reads and keep it below the entries that set them. Entries
    /// that read no part can still depend on a service or on an object found in the scene, as their
    /// reasons say.
    /// </summary>
    private static IReadOnlyList<SceneEntry> Entries(Scene scene)
    {
        // A new object for each call, so parts from one list do not leak into another.
        var built = new Parts();
        return
        [
            new("physics layers", "first: everything below puts its colliders on them", PhysicsLayers.Define),
            new(nameof(GameManager), "first of the services: the game settings the others play under",
                () => GameServices.Add<GameManager>()),
            new(nameof(PoolManager), "first of the shared services: everything spawned during play comes from it",
                () => GameServices.Add<PoolManager>()),
            new(nameof(SectorManager), "with the services: it finds the main camera it follows once it runs; its grid covers the city",
                GameServices.Sectors),
            new(nameof(MainThreadExecuter), "before the services whose host replies it queues; kept across scene loads",
                () => GameServices.Add<MainThreadExecuter>()),
            new(nameof(LocalizationManager), "before the event log and the yes/no panel, which read its translations",
                () => GameServices.Add<LocalizationManager>()),
            new(nameof(LanguageManager), "before the interface, whose two-language texts it sets after the load; the first of the run is kept",
                () => new GameObject(nameof(LanguageManager)).AddComponent<LanguageManager>()),
            new($"{nameof(PlayerInfoManager)} and {nameof(LevelManager)}", "before the player, whose stats and kills read and grant them; the values are kept across scene loads",
                PlayerValues.Build),
            new(nameof(FactionsManager), "after the pool, whose returns of victims it follows", GameServices.Factions),
            new(nameof(GameEventManager), "before the player manager, which points the quest arrow when it sets up the player",
                () => GameServices.Add<GameEventManager>()),
            new($"{nameof(ShopManager)} and {nameof(ItemsManager)}", "the shop and the item registry it reads, together",
                GameServices.Shop),
            new(nameof(StuffManager), "after the shop, whose given and equipped items it puts into the loadout",
                () => GameServices.Add<StuffManager>()),
            new($"{nameof(AmmoManager)}, {nameof(BodyArmorManager)} and {nameof(PickUpManager)}", "after the shop and the pool: the"
                + " ammunition packs and kits join the catalogue, whose owned counts are the reserve and the stock; pick-ups are pooled",
                GamePickups.Build),
            new(nameof(PointSoundManager), "after the pool its one-shot sounds come from", () => GameSounds.BuildPointSounds()),
            new(nameof(ExplosionSFX), "after the point sounds and the pool: every blast sounds through the one and shows its effect copy from the other",
                () => BlastTemplates.BuildSound()),
            new(nameof(BackgroundMusic), "before the radio, which plays through its source",
                () => GameServices.Add<BackgroundMusic>()),
            new($"{nameof(AdsController)} and {nameof(RewardManager)}", "after the main-thread queue their replies go through",
                GameServices.Adverts),
            new("city", "after the services, before the player who stands on it; the default seed matches the stored road maps",
                () => built.Layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed)),
            new("fog", "after the city's lighting: out to the game camera's far clip", () => CityLighting.SetFog(FarClip)),
            new("sky drift", "after the city's lighting: the clouds turn slowly", () =>
                new GameObject("Sky Drift").AddComponent<SkyboxRotator>().SpeedMultiplier = SkyDriftDegreesPerSecond),
            new("traffic lights", "after the city, at its four-way crossings; the stash switches them with their sectors",
                () => GameTrafficLights.Build(built.Layout)),
            new("physics props", "after the city, whose lamp posts, benches, bins and hydrants they are",
                () => GameStreetProps.Build(CityRoot())),
            new("player", "after the city, on the avenue's sidewalk", () => built.Player = PlayerCharacter.Build(
                "Player", SpawnPoint(built.Layout), QuaternionMath.LookRotation(Vector3.UnitX), HumanoidOutfit.Hero)),
            new("player's vehicle parts", "after the player, before the player manager takes its action triggers",
                () => GameVehicles.PlayerParts(built.Player)),
            new("camera sensitivity", "before the camera, whose look speed scales by it", () => CameraSensitivitySlider.SetSensitivityValue(
                BaseProfile.ResolveFiniteValue(CameraSensitivitySlider.CameraSensitivityKey, 1f))),
            new(nameof(CameraManager), "after the player it follows; its input manager comes first on the rig",
                () => built.Camera = BuildCamera(built.Player.Transform)),
            new("camera event triggers", "after the city and the camera: boxes under the canal bridges and on the tallest roof that"
                + " ease the camera in and out, set off by the player they mark", () => GameCameraEvents.Build(built.Layout, built.Player)),
            new(nameof(TargetManager), "after the camera it casts through; the player's weapons and arms before the player manager sets the player up",
                () => GameWeapons.Build(built.Player)),
            new(nameof(TrafficManager), "before the NPCs, whose strollers walk its sidewalk map; it places traffic and pedestrians from 10 s on",
                () => built.Traffic = GameTraffic.Manager(built.Layout)),
            new("NPCs", "after the weapons and pick-ups their guns and drops use; the gang, strollers and guards by the city's layout",
                () => GameNpcs.Build(built.Player, built.Layout)),
            new("pick-up respawn points", "after the pick-ups, whose templates they spawn at the city's pick-up and collectible places",
                () => GameStash.PickUpPoints(built.Layout)),
            new(nameof(StashManager), "after the props, traffic lights and respawn points it switches with their sectors",
                () => GameStash.Build(CityRoot())),
            new(nameof(QualityManager), "after the camera and the spawner: at its start it applies the stored level, far clip and traffic quotas",
                GameQuality.Build),
            new(nameof(PlayerManager), "after the player, its default, and the camera, whose start mode it keeps",
                () => GameServices.Add<PlayerManager>()),
            new(nameof(UIGame), "after the player and the camera the corner map follows; holds the control panels and the yes/no"
                + " panel", () => built.Interface = GameInterface.Build(built.Player, built.Camera)),
            new(nameof(PlayerInteractionsManager), "after the interface, whose get-in and get-out buttons it shows",
                () => GameVehicles.Interactions(built.Player)),
            new(nameof(PlayerDieManager), "after the interface, whose panel switcher shows the death panel; it brings the player back at the city's hospital, police station or port",
                () => PlayerDeath.Build(built.Layout, built.Interface)),
            new("parked cars", "after the city and the pool, around the player's start",
                () => GameVehicles.ParkCars(built.Cars = GameVehicles.CarTemplates(), built.Layout, built.Player.Transform.Position)),
            new("traffic", "after the car templates and the NPC weapons: the spawner's car lists, seated drivers, pedestrian mixes and fast-spawn areas",
                () => GameTraffic.Build(built.Traffic, built.Cars, built.Layout, built.Player.Transform.Position)),
            new("transformers", "after the traffic's lists and the set-up player: the robot, its car forms and the chase driver of the spawner's transformer"
                + " window, and the player's robot standing behind the start", () => TransformerBuilder.Build(built.Traffic, built.Player)),
            new("parked helicopter", "after the city and the pool, on the verge nearest to the player's start",
                () => GameVehicles.ParkHelicopter(built.Layout, built.Player.Transform.Position)),
            new("parked tank", "after the parked cars, on the verge beyond the ring road near the player's start",
                () => GameVehicles.ParkTank(built.Layout, built.Player.Transform.Position)),
            new("parked mech", "after the parked helicopter, on its verge south of it",
                () => GameVehicles.ParkMech(built.Layout, built.Player.Transform.Position)),
            new("parked spider mech", "after the parked mech, up the same verge past the tank",
                () => GameVehicles.ParkSpiderMech(built.Layout, built.Player.Transform.Position)),
            new("parked motorcycle and bicycle", "after the city and the pool, on the sidewalk behind the player's start",
                () => built.Motorcycle = GameVehicles.ParkTwoWheelers(built.Layout, built.Player.Transform.Position).Motorcycle),
            new("traffic motorcycles", "after the parked motorcycle, whose template joins the citizen traffic now and then with a citizen riding it",
                () => GameTraffic.AddMotorcycles(built.Traffic, built.Motorcycle)),
            new("power buttons", "after the interface: the player's rope, flight and sprint buttons are on its control panels",
                () => PlayerPowers.WireButtons(built.Player.GetComponent<AnimationController>()!, built.Interface)),
            new("upgrade screen", "after the interface, over the player whose stats it raises",
                () => UpgradeScreen.Build(built.Player.GetComponent<Player>()!)),
            new(nameof(HelpfullAdsManager), "after the interface: an offer asks in its yes/no panel", GameServices.HelpOffers),
            new(nameof(CheatManager), "after the camera, whose configuration the cheat switches", () => GameServices.Add<CheatManager>()),
            new("ambient zones", "after the city, whose blocks and shores place them", () => CityAmbience.Build(built.Layout)),
            new("sound settings", "with the ambience, the sound beyond the shared services; its own canvas sorts over the interface",
                () => SoundSettingsPanel.Build()),
            new("frame rate", "last: a line over everything", () => new GameObject("Frame Rate").AddComponent<FrameRateLabel>()),
        ];
    }

    /// <summary>
    /// Looks the city up through its CityInfo component, where other entries use the stored layout.
    /// The props and the stash call it, and both must come after the city: without a CityInfo the
    /// lookup gives null and reading its object throws.
    /// </summary>
    private static GameObject CityRoot() => EngineObject.FindObjectOfType<CityInfo>()!.GameObject;

    /// <summary>
    /// Creates the input rig, then the camera with its effects, then the modes, and connects them
    /// through the CameraManager at the end. It returns the camera object and not the rig's root,
    /// and the interface entry receives that object. The target must already stand at its start,
    /// because the camera's first position is taken from it.
    /// </summary>
    private static GameObject BuildCamera(Transform target)
    {
        var root = new GameObject(CameraInstance.RootName);
        var input = new GameObject(InputManager.ObjectName);
        input.Transform.SetParent(root.Transform, false);
        // The input component goes on before the InputManager on the same object. This scene has
        // the third-person input alone, so a mode that needs another one needs it added here.
        input.AddComponent<ThirdPersonInput>();
        input.AddComponent<InputManager>();
        var cursor = root.AddComponent<CursorLocking>();
        // Locking and unlocking share one key, so Tab serves both ways, and the cursor is set to
        // be locked from the start.
        cursor.LockKey = KeyCode.Tab;
        cursor.UnlockKey = KeyCode.Tab;
        cursor.LockCursor = true;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        // The player starts facing +X, so this offset puts the camera 3 behind and 2 above. A
        // different start direction would need another offset.
        cameraObject.Transform.Position = target.Position + new Vector3(-3f, 2f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = FarClip;
        // The main camera keeps this mask whether one or two cameras draw. The far camera gets its
        // own in AddMultiCamera.
        camera.CullingMask = CityRenderLayers.NearCameraMask;
        cameraObject.AddComponent<AudioListener>();
        SpeedLines.Attach(camera);
        // Call this after the field of view is set, since the far camera copies that value and
        // takes its depth from this camera. A later change to either would not carry over by
        // itself.
        var view = AddMultiCamera(cameraObject, camera);
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        cameraObject.AddComponent<EffectManager>();
        cameraObject.AddComponent<UnderwaterEffect>();
        GameCameraEffects.Place(cameraObject);
        var manager = cameraObject.AddComponent<CameraManager>();

        var thirdPerson = new GameObject("ThirdPerson");
        thirdPerson.Transform.SetParent(root.Transform, false);
        // The tuning comes from a text resource and is assigned before the mode is added to the
        // same object, so the mode is never there without it.
        thirdPerson.AddComponent<ThirdPersonConfig>().ResourceAsset = Resources.Load<TextAsset>(CameraConfigResource);
        var mode = thirdPerson.AddComponent<ThirdPersonCameraMode>();
        // The flying, dead and vehicle cameras hang under the same root as the third-person mode.
        // They are created before the manager receives its start mode, and none of them is named
        // as that mode.
        FlyCamera.Add(root.Transform);
        DeadCamera.Add(root.Transform);
        GameVehicles.Camera(root.Transform);

        manager.ViewCamera = view;
        // With one camera, the single slice takes the whole view distance, a share of 1.
        manager.OneCameraConfig = new MultiCamerasConfig { CamerasNumber = 1, camerasFarClipPlans = [1f] };
        // The shares belong to the slice cameras by position, near first. For a view distance of
        // 180, the main camera would take 72 and the far camera the remaining 108. The second
        // share is computed from the first so that they still add up to 1 when the constant
        // changes. The array's length has to match CamerasNumber.
        manager.TwoCamerasConfig = new MultiCamerasConfig { CamerasNumber = 2, camerasFarClipPlans = [NearShareOfTwoCameras, 1f - NearShareOfTwoCameras] };
        // The manager is wired last, when the view, both slice setups and the start mode exist.
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
        // Sits on an object of its own under the root, apart from the camera and its components.
        var transparency = new GameObject(nameof(TransparencyManager));
        transparency.Transform.SetParent(root.Transform, false);
        transparency.AddComponent<TransparencyManager>();
        return cameraObject;
    }

    /// <summary>
    /// The game camera's slices: the main camera, and behind it a far camera drawing the rest of the view distance at
    /// reduced resolution without the small details, switched on by the two-camera setting of the higher quality levels.
    /// </summary>
    private static MultiCamera AddMultiCamera(GameObject cameraObject, Camera camera)
    {
        var farObject = new GameObject("Far Camera");
        // As a child with an unchanged local pose, the far camera shares the main camera's
        // position and direction without any code to keep them in step.
        farObject.Transform.SetParent(cameraObject.Transform, false);
        var far = farObject.AddComponent<Camera>();
        far.FieldOfView = camera.FieldOfView;
        far.CullingMask = CityRenderLayers.FarCameraMask;
        // Cameras with a lower depth draw earlier, so the far slice is drawn first and the near
        // one goes over it. With a main depth of 0, this one is -1.
        far.Depth = camera.Depth - 1f;
        // The object is inactive while the MultiCamera is added, so its slices are already
        // assigned when the object becomes active. Without this, the component could start with no
        // slices.
        cameraObject.SetActive(false);
        var view = cameraObject.AddComponent<MultiCamera>();
        // Near first, then far, the same order as the shares in the two-camera configuration.
        // Swapping one without the other would give each camera the wrong range.
        view.sliceCameras = [camera, far];
        // Switched back on before returning, because the caller goes on adding components to this
        // object and expects it to be active.
        cameraObject.SetActive(true);
        return view;
    }

    /// <summary>What the entries hand on to later ones.</summary>
    private sealed class Parts
    {
        /// <summary>
        /// Set by the city entry and read by many of those after it, from the traffic lights to the
        /// ambient zones. It is null before that, as the other parts are before their own entries,
        /// and the null-forgiving defaults only silence the compiler.
        /// </summary>
        public CityLayout Layout { get; set; } = null!;

        /// <summary>
        /// Set by the player entry. The entries for vehicles, weapons, powers and upgrades take
        /// components from it, and the parking entries measure from its position, which is read
        /// when each of them runs.
        /// </summary>
        public GameObject Player { get; set; } = null!;

        /// <summary>
        /// The main camera's object as returned by BuildCamera, read by the interface entry.
        /// </summary>
        public GameObject Camera { get; set; } = null!;

        /// <summary>
        /// Read by the death manager and the power buttons, so both have to stay below the
        /// interface entry.
        /// </summary>
        public UIGame Interface { get; set; } = null!;

        /// <summary>
        /// Set when the manager is created, well before its lists are filled. The traffic,
        /// transformer and motorcycle entries then add to this same manager.
        /// </summary>
        public TrafficManager Traffic { get; set; } = null!;

        /// <summary>
        /// Assigned inside the argument of the parked cars call, so the same list of templates is
        /// parked first and then handed to the traffic entry. Removing the parked cars would leave
        /// the traffic without its list.
        /// </summary>
        public List<Game.Vehicle.DrivableCar> Cars { get; set; } = null!;

        /// <summary>
        /// Taken from the result of parking the two-wheelers and used by the traffic motorcycles
        /// entry, which therefore has to follow it.
        /// </summary>
        public Game.Vehicle.DrivableMotorcycle Motorcycle { get; set; } = null!;
    }
}
