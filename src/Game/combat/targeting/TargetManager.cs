/*
 * Keeps the crosshair and its auto-aim target current, and holds the buffer and result that the
 * shot casts fill. Start finds the player and camera and, if both crosshair parts are set, begins
 * a repeating search that casts a ray through the crosshair's home and remembers the living entity
 * it meets. Update eases the rope aim point toward a goal, places the image there while auto-aim
 * is on, and then lets UpdateCrosshair set the goal and colour for the next frame. The auto-aim
 * choice is kept in the profile under AutoAimKey.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>
/// The scene's shot service: keeps the HUD crosshair (home position, colour, auto-aim movement), finds the
/// auto-aim target twice a second, answers every shot with one filtered ray cast and decides friend or foe.
/// </summary>
public sealed partial class TargetManager : Component
{
    public const float VehiclePierceRange = 4f;
    public const string AutoAimKey = "AutoAim";
    /// <summary>
    /// Upper limit on the colliders one shot ray can report, the shooter's own included, since
    /// those are filtered out only afterwards.
    /// </summary>
    private const int CastBufferSize = 16;

    private static readonly SceneSingleton<TargetManager> slot = new();

    public int AimingLayerMask = Physics.DefaultRaycastLayers;
    public int ShootingLayerMask = Physics.DefaultRaycastLayers;
    public bool HideCrosshair;
    public Image? CrosshairImage;
    public Color CrosshairColor = Color.White;
    public Color TargetColor = new(1f, 0f, 0f);
    public RectTransform? CrosshairStart;
    public float autoAimPositioningSpeed = 1f;
    /// <summary>
    /// Seconds between two searches, not searches per second: a larger value makes the target
    /// update less often.
    /// </summary>
    public float aimingUpdateRate = 0.5f;
    public bool UseAutoAim;
    public Toggle? AutoAimToggle;
    public bool MoveCrosshair = true;
    public bool ColorCrosshair = true;
    public Transform? AutoAimTarget;
    public Camera? Camera;
    public Vector3 HumanoidWeaponHoldPosition = new(0f, 1f, 0f);

    /// <summary>
    /// Shared by the shot casts and overwritten by each one, so its contents must be used before
    /// another cast starts.
    /// </summary>
    private readonly RaycastHit[] hits = new RaycastHit[CastBufferSize];
    private readonly Action autoAimSearch;
    private CastResult castResult;
    /// <summary>
    /// Screen point the rope aim eases toward: the target's aim point or the crosshair's home. The
    /// image itself may still be elsewhere.
    /// </summary>
    private Vector3 crosshairImagePosition;
    private Vector3 ropeAimPosition;
    /// <summary>
    /// Measured along the target's own axes; TargetLocalOffset turns it into a world-space vector.
    /// For a target facing world +X, (0, 0, 1) becomes (1, 0, 0).
    /// </summary>
    private Vector3 autoAimOffset;
    private Player? player;

    public TargetManager() => autoAimSearch = AutoAimSearch;

    /// <summary>The scene's shot service; throws "TargetManager is not initialized" when there is none.</summary>
    public static TargetManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>The layer "Character", looked up when the service is created.</summary>
    public static int CharacterLayer { get; private set; } = -1;

    public Vector3 RopeAimPosition => ropeAimPosition;

    /// <summary>The crosshair image's centre on screen (pixels, origin bottom left).</summary>
    public Vector3 CurrCrosshairPosition => CrosshairImage != null ? ScreenCentre(CrosshairImage.GetComponent<RectTransform>()) : CrosshairStartPoint;

    /// <summary>The target's aim offset in its own axes; zero without a target.</summary>
    public Vector3 TargetLocalOffset => AutoAimTarget == null
        ? Vector3.Zero
        : AutoAimTarget.Right * autoAimOffset.X + AutoAimTarget.Up * autoAimOffset.Y + AutoAimTarget.Forward * autoAimOffset.Z;

    /// <summary>The game camera's position (the origin of the aim ray).</summary>
    public Vector3 CameraPosition => ResolveCamera()?.Transform.Position ?? Vector3.Zero;

    private float FarClip => ResolveCamera()?.FarClipPlane ?? 1000f;

    private Vector3 CrosshairStartPoint => CrosshairStart != null
        ? ScreenCentre(CrosshairStart)
        : new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);

    protected override void Awake()
    {
        slot.ClaimIfFree(this);

        CharacterLayer = PhysicsLayers.Character;
    }

    protected override void OnDestroy() => slot.Release(this);

    protected override void Start()
    {
        player = PlayerManager.InstanceOrNull?.Player;
        castResult = default;
        // Keeping the camera found here lets later lookups stop at the first step of
        // ResolveCamera.
        Camera ??= ResolveCamera();
        if (CrosshairImage == null)
        {
            Log.Warning("Crosshair Image is not set!");
        }

        if (CrosshairImage == null || CrosshairStart == null)
        {
            // Without both parts there is no home to return to, so the search is not started and
            // the stored choice is not loaded.
            UseAutoAim = false;
            return;
        }

        crosshairImagePosition = CrosshairStartPoint;
        ropeAimPosition = crosshairImagePosition;
        InvokeRepeating(autoAimSearch, 0f, aimingUpdateRate);
        LoadAutoAim();
    }

    /// <summary>
    /// An assigned camera wins, then the camera manager's view, then the engine's main camera; the
    /// result is null when none exists.
    /// </summary>
    private Camera? ResolveCamera() => Camera ?? CameraManager.InstanceOrNull?.ViewCamera?.MainCamera ?? Camera.Main;

    /// <summary>The game camera's ray through the crosshair's home; none without a camera.</summary>
    public Ray? GetCameraScreenPointToRay() => ResolveCamera() is { } camera ? camera.ScreenPointToRay(CrosshairStartPoint) : null;

    private void AutoAimSearch()
    {
        // Cleared before the cast, so a search that finds nothing, or cannot run, also drops the
        // previous target.
        AutoAimTarget = null;
        if (!IsActiveAndEnabled || GetCameraScreenPointToRay() is not { } ray)
        {
            return;
        }

        // The ray goes through the crosshair's home rather than its current place, so moving the
        // image onto a target does not steer the next search.
        if (Physics.Raycast(ray, out var hit, FarClip, AimingLayerMask, QueryTriggerInteraction.Ignore)
            && hit.Collider.GetComponentInParent<HitEntity>() is { IsDead: false } entity
            && !ReferenceEquals(entity, player))
        {
            AutoAimTarget = entity.Transform;
            autoAimOffset = entity.NPCShootVectorOffset;
        }
    }

    protected override void Update()
    {
        // Covers a share of the remaining gap each frame: at speed 1 and a 0.02 s frame, a point
        // at 400 with its goal at 500 moves to 402. The clamp stops a long frame from
        // overshooting.
        ropeAimPosition = Vector3.Lerp(ropeAimPosition, crosshairImagePosition, Math.Clamp(autoAimPositioningSpeed * Time.DeltaTime, 0f, 1f));
        if (UseAutoAim)
        {
            PlaceCrosshair(ropeAimPosition);
        }

        UpdateCrosshair();
    }

    private void UpdateCrosshair()
    {
        if (CrosshairImage == null)
        {
            return;
        }

        if (HideCrosshair)
        {
            if (CrosshairImage.Enabled)
            {
                CrosshairImage.Enabled = false;
            }

            return;
        }

        // The first frame after hiding only shows the image again; goal and colour are refreshed
        // from the next frame on.
        if (!CrosshairImage.Enabled)
        {
            CrosshairImage.Enabled = true;
            return;
        }

        if (AutoAimTarget == null || ResolveCamera() is not { } camera)
        {
            crosshairImagePosition = CrosshairStartPoint;
            CrosshairImage.Color = CrosshairColor;
            return;
        }

        // Z is zeroed because the projected depth is not part of a screen position and would
        // otherwise be blended into the rope aim point.
        crosshairImagePosition = MoveCrosshair ? camera.WorldToScreenPoint(AutoAimTarget.Position + TargetLocalOffset) with { Z = 0f } : CrosshairStartPoint;
        // The search also runs while auto-aim is off, so the target colour needs the UseAutoAim
        // test as well.
        CrosshairImage.Color = ColorCrosshair && UseAutoAim ? TargetColor : CrosshairColor;
    }

    public void ChangeAutoAim()
    {
        UseAutoAim = !UseAutoAim;
        AutoAimToggle?.SetIsOnWithoutNotify(UseAutoAim);
        // Update places the image only while auto-aim is on, so switching off must bring it home
        // here or it would stay on the last target.
        PlaceCrosshair(CrosshairStartPoint);
        SaveAutoAim();
    }

    public void SaveAutoAim() => BaseProfile.StoreValue(UseAutoAim, AutoAimKey);

    /// <summary>Takes the stored choice (on when none is stored) and shows it on the toggle.</summary>
    public void LoadAutoAim()
    {
        UseAutoAim = BaseProfile.ResolveValue(AutoAimKey, true);
        if (AutoAimToggle != null && AutoAimToggle.IsOn != UseAutoAim)
        {
            AutoAimToggle.SetIsOnWithoutNotify(UseAutoAim);
        }
    }

    /// <summary>
    /// Moves the image to a screen point; it does nothing if the image, its parent or the
    /// conversion to parent space is missing.
    /// </summary>
    private void PlaceCrosshair(Vector3 screenPoint)
    {
        if (CrosshairImage?.GetComponent<RectTransform>() is not { ParentRect: { } parent } rect || !parent.ScreenToLocal(new Vector2(screenPoint.X, screenPoint.Y), out var local))
        {
            return;
        }

        var area = parent.Rect;
        // AnchoredPosition counts from the anchor, while local counts from the parent's origin. In
        // a parent with X -960 and width 1920, AnchorMin.X 0 lies at -960, so local 100 becomes
        // 1060.
        var anchor = new Vector2(area.X + area.Width * rect.AnchorMin.X, area.Y + area.Height * rect.AnchorMin.Y);
        rect.AnchoredPosition = local - anchor;
    }

    private static Vector3 ScreenCentre(RectTransform? rect)
    {
        if (rect == null)
        {
            return new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        }

        var bounds = rect.ScreenBounds;
        return new Vector3(bounds.X + bounds.Width * 0.5f, bounds.Y + bounds.Height * 0.5f, 0f);
    }
}
