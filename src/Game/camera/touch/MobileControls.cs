/*
 * Runs the touch controls each frame and answers queries about them by input key. Update scans the
 * fingers first, then runs GameUpdate on the enabled controls in ControlOrder's order, so they
 * work from the same touch data; LateUpdate draws them. The queries read what those updates left
 * behind, and GetPan also sets the flag that silences zoom and rotation. SetUp claims the scene
 * slot and creates the touch processor once, from Awake or from the first Update.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.Utils;
using Game.Frame;

namespace Game.PlayerControls.TouchControls;

/// <summary>
/// The self-drawn touch-control host: owns the controls on its object, tracks two fingers, updates
/// and draws the controls every frame and answers the touch presets' queries by key.
/// </summary>
public sealed partial class MobileControls : Component
{
    public const string ObjectName = "MobileControls";

    public enum Layout
    {
        Empty = 0,
        FPS = 1,
        Orbit = 2,
        RPG = 3,
        RTS = 4,
        ThirdPerson = 5,
    }

    public enum ControlPriority
    {
        Pan = 0,
        ZoomRotate = 1,
    }

    private static readonly SceneSingleton<MobileControls> slot = new();

    /// <summary>
    /// Shared scratch list, refilled by lookups as well as by the frame loops, so a result of
    /// GetControls should not be kept across calls.
    /// </summary>
    private readonly List<BaseControl> controls = new();
    private TouchProcessor? touchProcessor;
    private bool panInProgress;

    public static MobileControls Instance => slot.Find() ?? CameraInstance.CreateInstance<MobileControls>(ObjectName);

    public static MobileControls? InstanceOrNull => slot.Find();

    /// <summary>The controls in update order.</summary>
    public List<BaseControl> GetControls()
    {
        GameObject.GetComponents(controls);
        ControlOrder.Sort(controls);
        return controls;
    }

    public bool TryGetControl(string key, out BaseControl control)
    {
        GameObject.GetComponents(controls);
        foreach (var candidate in controls)
        {
            // Either key matches, so a stick is found by both of its axes.
            if (candidate.InputKey0 == key || candidate.InputKey1 == key)
            {
                control = candidate;
                return true;
            }
        }
        control = null!;
        return false;
    }

    public bool GetButton(string key) => TryGetControl(key, out var c) && c is Button { Pressed: true };

    public bool GetButtonDown(string key) => TryGetControl(key, out var c) && c is Button { State: Button.ButtonState.Begin };

    public bool GetButtonUp(string key) => TryGetControl(key, out var c) && c is Button { State: Button.ButtonState.End };

    public float GetAxis(string key) => TryGetControl(key, out var c) && c is MasterControl ? c.GetInputAxis(key) : 0f;

    public float GetZoom(string key) =>
        !panInProgress && TryGetControl(key, out var c) && c is Zoom { Active: true } zoom ? zoom.ZoomDelta : 0f;

    public float GetRotation(string key) =>
        !panInProgress && TryGetControl(key, out var c) && c is Rotate { Active: true } rotate ? rotate.RotateAngle : 0f;

    public Vector2 GetPan(string key)
    {
        // Operations must exceed 3, so a drag is reported from its fourth frame; until then zoom
        // and rotation can still answer.
        if (TryGetControl(key, out var c) && c is Pan { Active: true, Operations: > Pan.PanOperations } pan)
        {
            panInProgress = true;
            return pan.PanPosition;
        }
        panInProgress = false;
        return Vector2.Zero;
    }

    protected override void Awake() => SetUp();

    protected override void OnDestroy() => slot.Release(this);

    protected override void Update()
    {
        SetUp();
        touchProcessor!.ScanInput();
        var ordered = GetControls();
        foreach (var control in ordered)
        {
            if (!control.IsActiveAndEnabled) continue;
            control.GameUpdate();
            // A pan past its third frame stops the loop; controls sorted after it keep the values
            // of their last update.
            if (control.AbortUpdateOtherControls()) break;
        }
    }

    protected override void LateUpdate()
    {
        GameObject.GetComponents(controls);
        foreach (var control in controls)
        {
            if (control.IsActiveAndEnabled) control.Draw();
        }
    }

    private void SetUp()
    {
        // Later calls stop here, so Update can call this each frame.
        if (touchProcessor is not null) return;
        slot.Claim(this);
        touchProcessor = new TouchProcessor(2);
        GameObject.GetComponents(controls);
        // Reaches controls added before the processor existed; those created later get Init on
        // creation.
        foreach (var control in controls) control.Init(touchProcessor);
    }
}
