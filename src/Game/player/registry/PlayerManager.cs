/*
 * Tracks two sets of references: the scene's own character, recorded by SetDefualtPlayer when the
 * component wakes, and the character in use, which starts as the same object. SwitchPlayer and
 * ResetPlayer replace the second set along one path: bring the old character out of car form,
 * vehicle and ragdoll, place the new one, take its components, swap the hidden ragdoll, then set
 * up managers, UI, camera and quest arrow. The scene's character and its ragdoll copy are hidden
 * during a switch, while switched-in copies are destroyed. The rest of the class reads this state,
 * so references taken from it go stale after a swap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.CollisionSystem;
using Game.Character.Modes;
using Game.Frame;
using Game.GlobalComponent.Qwest;
using Game.Tools;
using Game.Weapons;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.CharacterController;

/// <summary>
/// Knows which scene object is the player character now and its main components, remembers the
/// scene's own character, keeps a hidden copy of the character's ragdoll, swaps the character for
/// another template and back, and answers line-of-sight questions for other characters.
/// </summary>
public sealed class PlayerManager : Component
{
    public LayerMask PlayerSignlineMask = PhysicsLayers.Ground;
    /// <summary>
    /// Range of the one-argument HitEntity check; the GameObject overload ignores it and tests the
    /// whole line.
    /// </summary>
    public float PlayerSignlineRadius = 50f;

    /// <summary>
    /// Claimed in SetDefualtPlayer and released in OnDestroy.
    /// </summary>
    private static readonly SceneSingleton<PlayerManager> slot = new();

    /// <summary>
    /// Hidden while another character is in use and not destroyed here, because ResetPlayer brings
    /// this same object back.
    /// </summary>
    private GameObject? defaultPlayerInstance;
    private PlayerSetuperHelper? defaultHelper;
    private GameObject? defaultRagdollInstance;
    /// <summary>
    /// The camera's start mode as it was when the scene's character was recorded; SwitchPlayer may
    /// change that mode, and ResetPlayer restores it from here.
    /// </summary>
    private CameraMode? defaulCameraMode;
    private GameObject? currPlayerInstance;
    /// <summary>
    /// Can be the same object as defaultRagdollInstance, so compare the two before destroying it.
    /// </summary>
    private GameObject? playerRagdollInstance;

    /// <summary>The scene's registry; the first use finds it.</summary>
    public static PlayerManager Instance => slot.Instance;

    /// <summary>The scene's registry, or null when there is none.</summary>
    public static PlayerManager? InstanceOrNull => slot.Find();

    public Player? Player { get; private set; }

    public WeaponController? WeaponController { get; private set; }

    public AnimationController? AnimationController { get; private set; }

    /// <summary>The current character's action triggers for getting in and out of vehicles.</summary>
    public PlayerActionController? CurrentActionController { get; private set; }

    public Player? DefaulPlayer { get; private set; }

    public AnimationController? DefaulAnimationController { get; private set; }

    public WeaponController? DefaultWeaponController { get; private set; }

    /// <summary>The character object in use now.</summary>
    public GameObject? CurrentPlayerInstance => currPlayerInstance;

    public bool PlayerIsDefault => ReferenceEquals(Player, DefaulPlayer);

    /// <summary>
    /// Compares the objects, where PlayerIsDefault compares the Player components; it is also true
    /// while both are null, before a player has been found.
    /// </summary>
    public bool IsOriginalPlayer => ReferenceEquals(currPlayerInstance, defaultPlayerInstance);

    public bool IsGettingInOrOut => AnimationController is { IsGettingInOrOut: true };

    /// <summary>The hidden ragdoll copy of the character in use, made on first use.</summary>
    public GameObject? PlayerRagdoll
    {
        get
        {
            // Stays null when the character has no ragdoll template, and the next read then tries
            // again.
            if (playerRagdollInstance == null && Player?.Ragdoll is { } template)
            {
                playerRagdollInstance = HiddenCopy(template);
            }

            return playerRagdollInstance;
        }
    }

    /// <summary>What enemies aim at: the current ragdoll's damage receiver while it has one, else the player.</summary>
    public HitEntity? PlayerAsTarget
    {
        get
        {
            if (Player?.CurrentRagdoll?.GetComponentInChildren<Game.Enemy.RagdollStatus>() is { } ragdoll)
            {
                return ragdoll;
            }

            return Player;
        }
    }

    /// <summary>The default character's set-up component; the registry is set up again when it is missing.</summary>
    public PlayerSetuperHelper? GetDefaultHelper()
    {
        // The result can still be null after the retry, when the scene has no Player or the
        // player's object has no helper.
        if (defaultHelper == null)
        {
            SetDefualtPlayer();
        }

        return defaultHelper;
    }

    /// <summary>Replaces the character in use with a copy of <paramref name="template"/> standing where the old one stood.</summary>
    public void SwitchPlayer(GameObject template)
    {
        if (currPlayerInstance == null || Player == null)
        {
            return;
        }

        // These three steps act on the old character, so they run before its references are
        // replaced. The position is read after them, so a move they make is carried over to the
        // new character.
        ResetToRobotForm();
        LeaveVehicle();
        Player.ResetRagdoll();
        var old = currPlayerInstance.Transform;
        // The physics body's position is preferred over the transform's, which serves when there
        // is no body.
        var position = Player.MainRigidbody()?.Position ?? old.Position;
        var rotation = old.Rotation;
        if (IsOriginalPlayer)
        {
            currPlayerInstance.SetActive(false);
        }
        else
        {
            ResetShootSFX();
            // Removed at once, so the old copy is gone before the new character is created and set
            // up.
            DestroyImmediate(currPlayerInstance);
        }

        currPlayerInstance = Instantiate(template, position, rotation);
        currPlayerInstance.SetActive(true);
        // A template must carry the helper on its root object, since the steps below take their
        // references from it.
        var helper = currPlayerInstance.GetComponent<PlayerSetuperHelper>()
            ?? throw new InvalidOperationException($"Character template {template.Name} has no PlayerSetuperHelper");
        // Must come before TakeComponents, which copies the references the helper holds.
        helper.FillReferences();
        TakeComponents(helper);
        // Needs Player to be the new character already, because the new copy is made from its
        // ragdoll template.
        ReplaceRagdollCopy();
        PlayerSetuper.SetUpManagers(helper, null);
        if (defaultHelper != null)
        {
            PlayerSetuper.SetUpUI(helper, defaultHelper, null);
        }

        // This reaches Player.Initialization, which resets health to the full value from the
        // stats, so a swap does not carry the old character's health over.
        helper.Initializer?.Initialaize();
        ResetCamera(helper.CameraModeType, helper.CollisionConfigName, null);
        RefreshQuestArrow();
        ResetDefaultKick();
    }

    /// <summary>Brings the scene's own character back in place of a switched one.</summary>
    public void ResetPlayer()
    {
        // Nothing to do when the scene's character is already in use, or when it or its helper was
        // not recorded.
        if (IsOriginalPlayer || defaultPlayerInstance == null || defaultHelper == null)
        {
            return;
        }

        ResetToRobotForm();
        LeaveVehicle();
        Player?.ResetRagdoll();
        if (currPlayerInstance != null)
        {
            var current = currPlayerInstance.Transform;
            var body = defaultHelper.PlayerScript?.MainRigidbody();
            defaultPlayerInstance.Transform.SetPositionAndRotation(current.Position, current.Rotation);
            // The body is moved along with the transform because SwitchPlayer reads the body's
            // position first; an old value there would place the next character where this one was
            // hidden.
            if (body != null)
            {
                body.Position = current.Position;
                body.Rotation = current.Rotation;
            }

            ResetShootSFX();
            DestroyImmediate(currPlayerInstance);
        }

        currPlayerInstance = defaultPlayerInstance;
        // Activated after it has been moved, so it is enabled in its new place.
        defaultPlayerInstance.SetActive(true);
        TakeComponents(defaultHelper);
        // Destroys a switched character's copy but spares the default one, which is put back just
        // below.
        if (playerRagdollInstance != null && !ReferenceEquals(playerRagdollInstance, defaultRagdollInstance))
        {
            DestroyImmediate(playerRagdollInstance);
        }

        playerRagdollInstance = defaultRagdollInstance;
        playerRagdollInstance?.SetActive(false);
        PlayerSetuper.SetUpManagers(defaultHelper, null);
        PlayerSetuper.SetUpUI(defaultHelper, defaultHelper, null);
        defaultHelper.Initializer?.Initialaize();
        // No mode type is given, so ResetCamera puts back the remembered start mode; if none was
        // remembered, the start mode is left as it is.
        ResetCamera(null, "Default", defaulCameraMode);
        RefreshQuestArrow();
        ResetDefaultKick();
    }

    /// <summary>Whether nothing blocks the straight line from the player to the object.</summary>
    public bool OnPlayerSignline(GameObject target)
    {
        if (Player == null)
        {
            return false;
        }

        // Runs between the two transform positions without shooting offsets or a distance limit,
        // and ignores triggers.
        return !Physics.Linecast(Player.Transform.Position, target.Transform.Position, PlayerSignlineMask, QueryTriggerInteraction.Ignore);
    }

    public bool OnPlayerSignline(HitEntity target) => OnPlayerSignline(target, PlayerSignlineRadius);

    /// <summary>Whether nothing blocks the line between the two shooting points within <paramref name="maxDistance"/>.</summary>
    public bool OnPlayerSignline(HitEntity target, float maxDistance)
    {
        if (Player == null)
        {
            return false;
        }

        var from = Player.Transform.Position + Player.NPCShootVectorOffset;
        var to = target.Transform.Position + target.NPCShootVectorOffset;
        var toTarget = to - from;
        var distance = toTarget.Length();
        // The points practically coincide, so the line counts as clear; this also avoids dividing
        // by a zero length below.
        if (distance < 1e-5f)
        {
            return true;
        }

        // The ray stops at the target or at maxDistance, whichever is nearer. With a limit of 50
        // and a target 80 away, only the first 50 are tested, so true does not mean the target is
        // in range.
        return !Physics.Raycast(from, toTarget / distance, MathF.Min(distance, maxDistance), PlayerSignlineMask, QueryTriggerInteraction.Ignore);
    }

    protected override void Awake()
    {
        // Runs before Attach, so the character references are filled in by then if the scene has a
        // player.
        SetDefualtPlayer();
        PlayerRegistrySide.Attach(this);
    }

    private static void ResetShootSFX()
    {
        if (WeaponManager.HasInstance)
        {
            WeaponManager.Instance.ResetShootSFX();
        }
    }

    protected override void OnDestroy()
    {
        PlayerRegistrySide.Detach(this);
        slot.Release(this);
    }

    /// <summary>
    /// Runs from Awake and again from GetDefaultHelper while the helper is missing, so it has to
    /// tolerate repeated calls. Without a Player in the scene it claims the slot and leaves the
    /// references as they were.
    /// </summary>
    private void SetDefualtPlayer()
    {
        slot.Claim(this);
        var player = FindObjectOfType<Player>();
        if (player == null)
        {
            return;
        }

        Player = player;
        DefaulPlayer = player;
        AnimationController = player.GameObject.GetComponent<AnimationController>();
        DefaulAnimationController = AnimationController;
        WeaponController = player.GameObject.GetComponent<WeaponController>();
        DefaultWeaponController = WeaponController;
        defaultPlayerInstance = player.GameObject;
        currPlayerInstance = defaultPlayerInstance;
        // Copied once; a repeated run keeps the existing copy instead of leaving a second one in
        // the scene.
        if (defaultRagdollInstance == null && player.Ragdoll is { } ragdoll)
        {
            defaultRagdollInstance = HiddenCopy(ragdoll);
            playerRagdollInstance = defaultRagdollInstance;
        }

        defaultHelper = player.GameObject.GetComponent<PlayerSetuperHelper>();
        defaultHelper?.FillReferences();
        // Initialised after the properties above are set, so code it calls can already read the
        // current player here.
        defaultHelper?.Initializer?.Initialaize();
        defaulCameraMode = CameraManager.InstanceOrNull?.ActivateModeOnStart;
    }

    /// <summary>The default character's kick stops offering itself once another character or the reset takes over.</summary>
    private void ResetDefaultKick()
    {
        if (defaultPlayerInstance?.GetComponentInChildren<SuperKick>() is { } kick)
        {
            kick.Reset();
        }
    }

    /// <summary>
    /// The helper's references must be filled in first. Interactions is handed over as well because
    /// each Player holds its own, and LeaveVehicle reads it from there at the next swap.
    /// </summary>
    private void TakeComponents(PlayerSetuperHelper helper)
    {
        Player = helper.PlayerScript;
        WeaponController = helper.WeaponController;
        AnimationController = helper.AnimationController;
        CurrentActionController = helper.GetComponent<PlayerActionController>();
        if (Player != null && PlayerInteractionsManager.InstanceOrNull is { } interactions)
        {
            Player.Interactions = interactions;
        }
    }

    /// <summary>A transforming robot in car form is a robot again before it is switched.</summary>
    private void ResetToRobotForm()
    {
        if (Player is { IsTransformer: true, Transformer: { currentForm: Game.Vehicle.TransformerForm.Car } transformer })
        {
            transformer.ResetToRobotForm();
        }
    }

    private void LeaveVehicle()
    {
        if (Player?.Interactions is { inVehicle: true } interactions)
        {
            interactions.InstantExitVehicle(false);
        }
    }

    /// <summary>
    /// The default copy is hidden and kept for ResetPlayer, while another character's copy is
    /// destroyed. The field becomes null when the new character has no ragdoll template.
    /// </summary>
    private void ReplaceRagdollCopy()
    {
        if (playerRagdollInstance != null)
        {
            if (ReferenceEquals(playerRagdollInstance, defaultRagdollInstance))
            {
                playerRagdollInstance.SetActive(false);
            }
            else
            {
                DestroyImmediate(playerRagdollInstance);
            }
        }

        playerRagdollInstance = Player?.Ragdoll is { } template ? HiddenCopy(template) : null;
    }

    /// <summary>
    /// A given start mode wins over a type. A type replaces the start mode only if it differs from
    /// the current one, and with neither the start mode stays. The reset comes last, once the mode
    /// and collision settings are in place.
    /// </summary>
    private static void ResetCamera(ModeType? type, string collisionConfig, CameraMode? startMode)
    {
        if (CameraManager.InstanceOrNull is not { } camera)
        {
            return;
        }

        if (startMode != null)
        {
            camera.ActivateModeOnStart = startMode;
        }
        else if (type is { } wanted && camera.ActivateModeOnStart?.Type != wanted)
        {
            camera.ActivateModeOnStart = camera.GetCameraModeByType(wanted);
        }

        CameraCollision.Instance?.SetCollisionConfig(collisionConfig);
        camera.ResetCameraMode();
    }

    private static void RefreshQuestArrow()
    {
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.RefreshQwestArrow();
        }
    }

    /// <summary>
    /// The copy is deactivated, not the template; callers activate it when they need it.
    /// </summary>
    private static GameObject HiddenCopy(GameObject template)
    {
        var copy = Instantiate(template);
        copy.SetActive(false);
        return copy;
    }
}
