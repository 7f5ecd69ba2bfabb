/*
 * Holds the state the camera modes share and the steps common to them: fetching camera, input,
 * target and collision, switching projection and scaling the target marker. Init supplies the view
 * camera that the other methods work on, while config is left for the derived mode to assign.
 * GameUpdate handles the debug key and the marker, then advances the configuration blend. The
 * projection switch, zoom factor and marker all measure distance to cameraTarget, so a mode has to
 * keep that point current.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.CameraSystem;
using Game.Character.CollisionSystem;
using Game.PlayerControls;

namespace Game.Character.Modes;

using Config = Game.Character.Config.Config;

/// <summary>
/// Base of the camera modes. A mode reads its tuning from the configuration component on its own
/// object; the camera manager activates one mode at a time and calls its hooks.
/// </summary>
public abstract partial class CameraMode : Component
{
    private const float CrouchHeadHeight = 1.2f;
    private const float MarkerScaleDistance = 70f;

    /// <summary>
    /// Null until a derived mode's Init assigns it, so the hooks here tolerate a missing
    /// configuration.
    /// </summary>
    protected Config? config;
    protected Vector3 cameraTarget;
    protected float targetDistance;
    protected bool disableInput;
    protected GameObject? targetDummy;

    public Transform? Target { get; set; }

    public bool ShowTargetDummy { get; set; }

    public bool EnableLiveGUI { get; set; }

    /// <summary>The parameter set selected when the mode activates.</summary>
    public string DefaultConfiguration { get; set; } = Config.DefaultSet;

    public CameraCollision? collision { get; protected set; }

    public InputManager? InputManager { get; protected set; }

    public MultiCamera? ViewCamera { get; protected set; }

    public Config? Configuration => config;

    public Vector3 CameraTargetPoint => cameraTarget;

    public abstract Type Type { get; }

    public virtual void Init()
    {
        var manager = CameraManager.Instance;
        ViewCamera = manager.ViewCamera;
        InputManager = PlayerControls.InputManager.Instance;
        // A target assigned before Init is kept; the manager's is only a fallback.
        Target ??= manager.CameraTarget;
        if (Target is not null)
        {
            cameraTarget = Target.Position;
            targetDistance = ViewCamera is null ? 0f : Vector3.Distance(ViewCamera.Transform.Position, cameraTarget);
        }
        collision = CameraCollision.Instance;
    }

    public virtual void OnActivate()
    {
    }

    public virtual void OnDeactivate()
    {
    }

    public virtual void SetCameraTarget(Transform? target) => Target = target;

    public virtual void SetCameraConfigMode(string name) => config?.SetCameraMode(name);

    public virtual void Reset()
    {
    }

    public virtual void GameUpdate()
    {
        if (Engine.Input.Input.GetKeyDown(KeyCode.O) && DebugKeys.Enabled && ViewCamera is not null)
        {
            EnableOrthoCamera(!ViewCamera.orthographic);
        }
        UpdateTargetDummy();
        if (config is null)
        {
            return;
        }
        config.EnableLiveGUI(EnableLiveGUI);
        config.BlendStep(Time.DeltaTime);
        // Runs after the O key, so a configured value overrides a toggle made in the same call.
        if (config.IsBool("Orthographic"))
        {
            EnableOrthoCamera(config.GetBool("Orthographic"));
        }
    }

    public virtual void FixedStepUpdate()
    {
    }

    public virtual void PostUpdate()
    {
    }

    /// <summary>The look point above the target: head height from the collision settings, 1.2 while crouching.</summary>
    public Vector3 GetTargetHeadPos()
    {
        var basePoint = Target is not null ? Target.Position : cameraTarget;
        // Looked up again in case none existed when Init ran; without one the height is 0 unless
        // crouching.
        collision ??= CameraCollision.Instance;
        var height = collision?.GetHeadOffset() ?? 0f;
        var crouch = InputManager?.GetInput(InputType.Crouch);
        if (crouch is { Valid: true } && crouch.Value.AsFlag)
        {
            height = CrouchHeadHeight;
        }
        return basePoint + Vector3.UnitY * height;
    }

    /// <summary>
    /// Compresses large distances logarithmically: 10 gives 10 / (ln 10 + 1), about 3.03. Up to 1
    /// the distance is returned as is, and both formulas give 1 there, so the factor does not jump.
    /// </summary>
    public float GetZoomFactor()
    {
        if (ViewCamera is null)
        {
            return 0f;
        }
        var d = ViewCamera.orthographic ? ViewCamera.orthographicSize : Vector3.Distance(ViewCamera.Transform.Position, cameraTarget);
        return d > 1f ? d / (MathF.Log(d) + 1f) : d;
    }

    public void EnableOrthoCamera(bool status)
    {
        // GameUpdate can call this every frame, so an unchanged state must return early; otherwise
        // a perspective camera would be moved by an old orthographicSize.
        if (ViewCamera is null || ViewCamera.orthographic == status)
        {
            return;
        }
        var transform = ViewCamera.Transform;
        if (status)
        {
            // Half the distance, undone by the factor 2 on the way back: 10 units become size 5,
            // and size 5 puts the camera 10 units behind cameraTarget.
            ViewCamera.orthographicSize = Vector3.Distance(transform.Position, cameraTarget) * 0.5f;
        }
        else
        {
            transform.Position = cameraTarget - transform.Forward * ViewCamera.orthographicSize * 2f;
        }
        ViewCamera.orthographic = status;
    }

    public void EnableCollision(bool status)
    {
        if (collision is not null)
        {
            collision.Enabled = status;
        }
    }

    public bool IsOrthoCamera() => ViewCamera is not null && ViewCamera.orthographic;

    private void UpdateTargetDummy()
    {
        if (targetDummy is null || ViewCamera is null)
        {
            return;
        }
        targetDummy.SetActive(ShowTargetDummy);
        targetDummy.Transform.Position = cameraTarget;
        // The scale grows in proportion to distance, so 35 units give 0.5, and from 70 on it stays
        // at 1.
        var scale = MathF.Min(Vector3.Distance(ViewCamera.Transform.Position, cameraTarget), MarkerScaleDistance) / MarkerScaleDistance;
        targetDummy.Transform.LocalScale = new Vector3(scale);
    }
}
