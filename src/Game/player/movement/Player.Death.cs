using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Frame;
using Game.Map;
using Game.PlayerControls;
using Game.Traffic;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character;

public sealed partial class Player
{
    private const string DefaultCameraConfig = "Default";
    private const string LostWeaponMessage = "Need implement this function in weapon controlle";

    /// <summary>The player's death is its own: no registry death, kill event or experience.</summary>
    public override void OnDie()
    {
        if (!Dead)
        {
            OnDieAction(false);
        }
    }

    /// <summary>Seated, the vehicle side handles the death; otherwise the body falls for good and the death sequence starts; a robot's transformation shuts down.</summary>
    public void OnDieAction(bool notDie)
    {
        if (notDie)
        {
            return;
        }

        Dead = true;
        if (Interactions is { inVehicle: true } && PlayerInteractionsManager.InstanceOrNull is { } interactions)
        {
            interactions.DieInCar();
        }
        else
        {
            DropPickup();
            OnDieSpecific();
            PlayerDieManager.InstanceOrNull?.OnPlayerDie();
        }

        if (IsTransformer)
        {
            Transformer?.DeInit();
        }
    }

    /// <summary>Small props and contacts while swimming never count; with superhero landings only big dynamic objects do.</summary>
    public override void OnContact(Collision collision)
    {
        var layer = collision.GameObject.Layer;
        if (layer == smallDynamicLayerNumber || IsSwiming
            || (AnimController is { useSuperheroLandings: true } && layer != bigDynamicLayerNumber))
        {
            return;
        }

        base.OnContact(collision);
    }

    /// <summary>A hard contact knocks the player down unless a power in use or the collision immunity protects it.</summary>
    public override void OnContactSpecific()
    {
        if (IsTransformer || RDCollInvul
            || AnimController is { IsRopeFlying: true } or { IsGliding: true } or { IsSuperFlying: true, RDCollInvulOnFly: true })
        {
            return;
        }

        if (!Dead)
        {
            ReplaceOnRagdoll(true, false);
        }

        if (GetRagdollHips() is { } hips && CameraManager.InstanceOrNull is { } camera)
        {
            camera.CameraTarget = hips;
            camera.GetCurrentCameraMode()?.SetCameraTarget(hips);
        }
    }

    /// <summary>The speed knock-down applies only while getting in or out of a vehicle on the ground, without flight, landings or rope.</summary>
    public override void VelocityCheck()
    {
        if (AnimController is { CurAnimState: AnimState.GetInOutVehicle, AnimOnGround: true, IsSuperFlying: false, useSuperheroLandings: false, useRope: false })
        {
            base.VelocityCheck();
            return;
        }

        RestartVelocitySample();
    }

    /// <summary>Takes no weapon away; only notes that in the diagnostics.</summary>
    public void LostCurrentWeapon()
    {
        if (GameManager.ShowDebugs)
        {
            Log.Info(LostWeaponMessage);
        }
    }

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

        CharacterSensor?.GameObject.SetActive(true);
        Enabled = true;
        stats.stamina.Setup();
        WeaponController?.CheckReloadOnWakeUp();
        RestartAnimation();
        FollowWithCamera();
        MiniMap.Instance?.SetTarget(GameObject);
        TrafficManager.InstanceOrNull?.ResetTransformersSpawnTime();
        ResetMoveState();
        if (ControlsPanelManager.InstanceOrNull != null)
        {
            Controls.SetControlsSubPanel(ControlsType.Character, 0);
        }

        AnimController?.SurfaceSensor?.Reset();
        AnimController?.ResetCollisionNormal();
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
