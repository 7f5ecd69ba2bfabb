using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.CameraSystem;
using Game.Character.CameraEffects;
using Game.Character.Modes;
using Game.Frame;
using Game.PlayerControls;

namespace Game.Character;

/// <summary>
/// The single driver of the game camera. Its modes are components on the other children of its own
/// parent object. Per frame it runs the input manager and then the active mode; late in the frame
/// the mode places the camera, a mode switch blends from the previous pose and the effects shake it.
/// </summary>
[Needs(typeof(InputManager))]
public sealed partial class CameraManager : Component
{
    public delegate void OnTransitionFinished();

    public static Vector3 PointBounds { get; set; } = new(0.1f, 0.1f, 0.1f);

    private static readonly SceneSingleton<CameraManager> slot = new();

    private readonly Dictionary<Modes.Type, CameraMode> cameraModes = new();
    private bool transition;
    private CameraMode? currMode;
    private CameraTransform? oldModeTransform;
    private OnTransitionFinished? finishedCallbak;

    public static CameraManager Instance => slot.Instance;

    /// <summary>The manager of the scene, or null without throwing.</summary>
    public static CameraManager? InstanceOrNull => slot.Find();

    public MultiCamera? ViewCamera { get; set; }

    public float NormalTransitionSpeed { get; set; } = 0.5f;

    public float NormalTransitionTimeMax { get; set; } = 1f;

    public float FastTransitionSpeed { get; set; } = 0.2f;

    public float FastTransitionTimeMax { get; set; } = 0.5f;

    public bool FastTranslation { get; set; }

    /// <summary>The start mode; <see cref="ResetCameraMode"/> returns to it.</summary>
    public CameraMode? ActivateModeOnStart { get; set; }

    public Transform? CameraTarget { get; set; }

    public MultiCamerasConfig? TwoCamerasConfig { get; set; }

    public MultiCamerasConfig? OneCameraConfig { get; set; }

    public float TransitionSpeed => FastTranslation ? FastTransitionSpeed : NormalTransitionSpeed;

    public float TransitionTimeMax => FastTranslation ? FastTransitionTimeMax : NormalTransitionTimeMax;

    public bool IsInTransition => transition;

    /// <summary>Registers the modes found on the children of the manager's parent and activates the start mode.</summary>
    protected override void Awake()
    {
        if (CameraTarget is null)
        {
            Log.Warning("Empty CameraTarget! Creating dummy one...");
            CameraTarget = new GameObject("DummyTarget").Transform;
        }
        slot.Claim(this);
        cameraModes.Clear();
        currMode = null;
        transition = false;
        ViewCamera ??= GameObject.GetComponent<MultiCamera>();
        RegisterModes();
        SetMode(ActivateModeOnStart, false);
    }

    public CameraMode? SetMode(CameraMode? mode, bool fastTranslation)
    {
        if (mode == currMode)
        {
            return currMode;
        }
        FastTranslation = fastTranslation;
        if (currMode is not null)
        {
            currMode.OnDeactivate();
            Utils.Debug.SetActive(currMode.GameObject, false);
            if (ViewCamera is not null)
            {
                oldModeTransform = new CameraTransform(ViewCamera);
                transition = true;
            }
        }
        currMode = mode;
        if (mode is null)
        {
            return null;
        }
        mode.SetCameraTarget(CameraTarget);
        mode.Init();
        Utils.Debug.SetActive(mode.GameObject, true);
        mode.OnActivate();
        mode.Reset();
        return mode;
    }

    public CameraMode? SetMode(Modes.Type type, bool fastTranslation) => SetMode(GetCameraModeByType(type), fastTranslation);

    public CameraMode GetCameraModeByType(Modes.Type type) =>
        cameraModes.TryGetValue(type, out var mode)
            ? mode
            : throw new InvalidOperationException("Camera Manager not contains moode for '" + type + "' mode type.");

    public bool HasCameraMode(Modes.Type type) => cameraModes.ContainsKey(type);

    public void ResetCameraMode() => SetMode(ActivateModeOnStart, false);

    public CameraMode? GetCurrentCameraMode() => currMode;

    public void SetCameraTarget(Transform? target)
    {
        CameraTarget = target;
        currMode?.SetCameraTarget(target);
    }

    public void SetDefaultConfiguration(Modes.Type type, string configuration) =>
        GetCameraModeByType(type).DefaultConfiguration = configuration;

    /// <summary>
    /// Switches the game camera's object on or off. Off, the input slots stop being refreshed, so they are
    /// released: nothing keeps acting on the last frame's movement while the camera is away.
    /// </summary>
    public void SetCameraStatus(bool status)
    {
        if (!status)
        {
            InputManager.Instance.ReleaseInputs();
        }
        ViewCamera?.GameObject.SetActive(status);
    }

    /// <summary>True when a box of <see cref="PointBounds"/> around the point touches the game camera's view volume.</summary>
    public bool IsInCameraFrustrum(Vector3 point)
    {
        if (ViewCamera is null)
        {
            return false;
        }
        var half = PointBounds * 0.5f;
        return ViewCamera.CalculateFrustumPlanes().Intersects(new Bounds(point - half, point + half));
    }

    public void SetMultiCamerasConfig(MultiCamerasConfig? config) => ViewCamera?.SetMultiCamerasConfig(config);

    public void SetMultiCamerasConfig(bool enableTwoCameras) =>
        SetMultiCamerasConfig(enableTwoCameras ? TwoCamerasConfig : OneCameraConfig);

    public void RegisterTransitionCallback(OnTransitionFinished callback) => finishedCallbak += callback;

    public void UnregisterTransitionCallback(OnTransitionFinished callback) => finishedCallbak -= callback;

    protected override void Update()
    {
        if (currMode is null)
        {
            return;
        }
        InputManager.Instance.GameUpdate();
        currMode.GameUpdate();
    }

    protected override void LateUpdate()
    {
        if (currMode is null)
        {
            return;
        }
        var paused = Time.DeltaTime <= 0f;
        if (!paused)
        {
            currMode.PostUpdate();
        }
        if (transition && !paused && oldModeTransform is not null && ViewCamera is not null)
        {
            transition = oldModeTransform.Interpolate(ViewCamera, TransitionSpeed, TransitionTimeMax);
            if (!transition)
            {
                finishedCallbak?.Invoke();
            }
        }
        EffectManager.Instance?.PostUpdate();
    }

    protected override void FixedUpdate() => currMode?.FixedStepUpdate();

    protected override void OnDestroy() => slot.Release(this);

    private void RegisterModes()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            var mode = child.GetComponent<CameraMode>();
            if (mode is null)
            {
                continue;
            }
            if (!cameraModes.TryAdd(mode.Type, mode))
            {
                Log.Error($"Two camera modes of type {mode.Type}: '{cameraModes[mode.Type].Name}' and '{mode.Name}'; the second is ignored");
                continue;
            }
            child.SetActive(false);
        }
    }
}
