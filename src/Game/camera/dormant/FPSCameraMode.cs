/*
 * Places the view camera at the target's eye each frame and turns it by the Rotate input.
 * Activation or a new target calls LookAlongTarget, which starts a countdown; while it runs,
 * PostUpdate overrides the view with the target's forward and delays hiding the target.
 * Deactivation shows the target's renderers again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Character.Config;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

/// <summary>
/// A first-person view from the target's eye (its position plus the set's offset): the <c>Rotate</c> slot turns it
/// within the set's pitch limits, and the set can hide the target's own renderers. For a second after it comes on
/// the camera looks along the target's forward.
/// </summary>
public sealed class FPSCameraMode : CameraMode
{
    public const float ActivateHoldTime = 1f;
    public const float ResetHoldTime = 0.1f;
    public const float InputScale = 0.01f;

    private float rotX;
    private float rotY;
    private bool targetHide;
    /// <summary>
    /// Seconds left of looking along the target's forward; only PostUpdate counts it down, and zero
    /// or less means free look.
    /// </summary>
    private float activateTimeout;

    public override Type Type => Type.FPS;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<FPSConfig>();
        if (ViewCamera is null || config is null)
        {
            return;
        }

        ViewCamera.Transform.Position = Eye();
        if (config.IsFloat("RotationSpeedY"))
        {
            CameraMath.ToSpherical(ViewCamera.Transform.Forward, out rotX, out rotY);
        }
    }

    public override void SetCameraTarget(Transform? target)
    {
        base.SetCameraTarget(target);
        LookAlongTarget();
    }

    public override void OnActivate() => LookAlongTarget();

    public override void OnDeactivate() => ShowTarget(true);

    public override void Reset() => activateTimeout = ResetHoldTime;

    public override void PostUpdate()
    {
        if (disableInput || InputManager is null || ViewCamera is null || config is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        activateTimeout -= dt;
        // Comparing with targetHide makes the walk over the renderers happen once per change
        // instead of every frame.
        if (activateTimeout <= 0f && config.IsBool("HideTarget") && config.GetBool("HideTarget") != targetHide)
        {
            targetHide = config.GetBool("HideTarget");
            ShowTarget(!targetHide);
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        var view = ViewCamera.Transform;
        var slot = InputManager.GetInput(InputType.Rotate);
        if (slot.Valid)
        {
            var input = slot.Value.AsVector2;
            CameraMath.ToSpherical(view.Forward, out rotX, out rotY);
            rotY += input.Y * config.GetFloat("RotationSpeedY") * InputScale;
            rotX += input.X * config.GetFloat("RotationSpeedX") * InputScale;
            // The limits are in degrees and have the opposite sign to rotY. With a RotationYMin of
            // -20, a rotY of 0.5 gives a pitch of about -28.6, which is clamped to -20 and stored
            // back as about 0.349. The minimum must not exceed the maximum, or Math.Clamp throws.
            var pitch = -rotY * Mathf.Rad2Deg;
            pitch = Math.Clamp(pitch, config.GetFloat("RotationYMin"), config.GetFloat("RotationYMax"));
            rotY = -pitch * Mathf.Deg2Rad;
        }

        // Without valid input the stored angles are used again.
        CameraMath.ToCartesian(rotX, rotY, out var forward);
        view.Rotation = QuaternionMath.LookRotation(forward, Vector3.UnitY);
        view.Position = Eye();
        // Runs last so it wins over the input. As valid input starts from the view's own forward,
        // turns made during the hold do not add up.
        if (activateTimeout > 0f && Target is not null)
        {
            view.Rotation = QuaternionMath.LookRotation(Target.Forward, Vector3.UnitY);
        }
    }

    private Vector3 Eye()
    {
        // The offset is added along world axes, so it does not turn with the target.
        var offset = config is not null && config.IsVector3("TargetOffset") ? config.GetVector3("TargetOffset") : Vector3.Zero;
        return (Target?.Position ?? cameraTarget) + offset;
    }

    private void LookAlongTarget()
    {
        activateTimeout = ActivateHoldTime;
        // Marks the target as not hidden, so PostUpdate applies HideTarget again once the hold is
        // over.
        targetHide = false;
        if (ViewCamera is null || Target is null)
        {
            return;
        }

        ViewCamera.Transform.Position = Eye();
        ViewCamera.Transform.Rotation = QuaternionMath.LookRotation(Target.Forward, Vector3.UnitY);
    }

    private void ShowTarget(bool visible)
    {
        if (Target is null)
        {
            return;
        }

        foreach (var renderer in Target.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.Enabled = visible;
        }
    }
}
