using System.Numerics;
using Engine.Core;
using Game.Enemy;
using Game.PlayerControls;
using Game.Traffic;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character;

public sealed partial class Player
{
    private const string DefaultCameraConfig = "Default";

    /// <summary>A knock-down stops the sprint shake and, unless the controller keeps flight after a ragdoll, ends flight before the body becomes its ragdoll.</summary>
    public override void ReplaceOnRagdoll(bool canWakeUp, out GameObject? initRagdoll, bool isDrowning)
    {
        if (IsAlive(sprintShake))
        {
            sprintShake!.Stop();
        }

        if (AnimController is not { KeepFlyingAfterRagdoll: true })
        {
            ResetMoveState();
        }

        base.ReplaceOnRagdoll(canWakeUp, out initRagdoll, isDrowning);
    }

    /// <summary>The player drops nothing.</summary>
    public override void DropPickup()
    {
    }

    /// <summary>Dying while knocked down leaves that ragdoll as the corpse; otherwise the player falls for good. The player never goes back to the pool.</summary>
    public override void OnDieSpecific()
    {
        if (CurrentRagdoll != null)
        {
            CurrentRagdoll.GetComponentInChildren<RagdollWakeUper>(true)?.DeInitRagdoll(true, false, false);
            return;
        }

        ReplaceOnRagdoll(false, IsSwiming);
    }

    /// <summary>
    /// Brings a dead player back where its body lies: ragdoll cleared, body active and at rest, full
    /// health and stamina, animation reset, the camera on the player in its start mode. A living
    /// player is left as it is.
    /// </summary>
    public override void Resurrect(bool registerInManager)
    {
        if (!Dead)
        {
            return;
        }

        base.Resurrect(true);
        ClearCurrentRagdoll();
        StopAllRoutines();
        MoveToCar = false;
        Transform.SetParent(null);
        GameObject.SetActive(true);
        if (collider != null)
        {
            collider.Enabled = true;
        }

        if (MainRigidbody() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
        }

        Enabled = true;
        stats.stamina.Setup();
        RestartAnimation();
        FollowWithCamera();
        TrafficManager.InstanceOrNull?.ResetTransformersSpawnTime();
        ResetMoveState();
        if (ControlsPanelManager.InstanceOrNull != null)
        {
            Controls.SetControlsSubPanel(ControlsType.Character, 0);
        }

        AnimController?.SurfaceSensor?.Reset();
        if (IsTransformer)
        {
            Transformer?.Init(Game.Vehicle.TransformerForm.Robot);
            AnimController?.ExitAnimEnd();
        }
    }

    /// <summary>Ends a knock-down or a corpse at once, before the character is switched or reset: a living player stands at the ragdoll's hips.</summary>
    public void ResetRagdoll()
    {
        CurrentRagdoll?.GetComponentInChildren<RagdollWakeUper>(true)?.DeInitRagdoll(Dead, false, true);
    }

    /// <summary>The Reset slot: the camera goes back to its start mode and a dead player comes back.</summary>
    public void OnResetInput()
    {
        CameraManager.InstanceOrNull?.ResetCameraMode();
        Resurrect(true);
    }

    private void RestartAnimation()
    {
        if (AnimController is not { } controller)
        {
            return;
        }

        if (controller.MainAnimator is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }

        controller.Enabled = true;
        controller.rope?.Disable();
        controller.Reset();
        controller.ClimbEnd();
    }

    private void FollowWithCamera()
    {
        if (CameraManager.InstanceOrNull is not { } camera)
        {
            return;
        }

        camera.SetCameraTarget(Transform);
        camera.ResetCameraMode();
        camera.ActivateModeOnStart?.SetCameraConfigMode(DefaultCameraConfig);
        camera.GetCurrentCameraMode()?.Reset();
    }

    /// <summary>A dead player's camera switches to the dead mode when the scene has one.</summary>
    private static void ShowDeadCamera()
    {
        if (CameraManager.InstanceOrNull is { } camera && camera.HasCameraMode(ModeType.Dead))
        {
            camera.SetMode(ModeType.Dead, false);
        }
    }
}
