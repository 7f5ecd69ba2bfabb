/*
 * Takes the player out of vehicles, seats them at once, teleports them and eases their skeleton
 * into the seat pose. While seated, the character's hips may hang under the vehicle's seat
 * skeleton, so an exit first returns them to the character, then detaches the player, restores
 * camera, controls and buttons, and finally clears the riding flags and pulls the exit triggers.
 * DieInCar builds on the ordinary exit and adds a corpse, and Teleport uses InstantExit.
 * SlideToSeat and AlignToSeat are per-frame steps switched by MovePlayerToVehicle and tweakStart,
 * which other methods clear to stop them.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Game.Character.CharacterController;
using Game.Managers;
using Game.PlayerControls;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character;

public sealed partial class PlayerInteractionsManager
{
    private const string DefaultCameraConfig = "Default";

    /// <summary>The get-out button (false) or a rider falling off (true): by speed an ordinary exit or a jump out.</summary>
    public void GetOutFromVehicle(bool isRaggdol)
    {
        // When exit is not allowed, or there is no vehicle or player, nothing is changed and no
        // trigger is pulled.
        if (!IsPossibleGetOut || LastDrivableVehicle is not { } vehicle || Player is not { } player)
        {
            return;
        }

        // Tested before the vehicle type, so in deep water neither speed nor type matters and no
        // jump is played.
        if (vehicle.DeepInWater)
        {
            player.Transform.SetParent(null, true);
            ResetCharacterHipsPlace();
            player.RootModel?.SetActive(true);
            // A dead player skips the get-out call but is still detached and has the rotation
            // reset.
            if (!player.Dead)
            {
                player.GetInOutVehicle(false, false, vehicle, true);
            }

            player.ResetRotation();
        }
        else if (vehicle.GetVehicleType() == VehicleType.Car)
        {
            // True only when a controller exists and refuses a normal exit; without a controller
            // it is false. Only the ordinary exit below uses it.
            var crash = vehicle.controller is { } driving && !driving.EnabledToExit();
            // The absolute value makes reversing count too: -12 against a limit of 10 is fast
            // enough. A car without an exit animation takes the ordinary exit at any speed.
            if (MathF.Abs(vehicle.Speed()) >= DropFromSpeedCar && vehicle.HasExitAnimation())
            {
                ResetCharacterHipsPlace();
                player.JumpOutFromVehicle(true, JumpOutFromCarAnimationLenght, true, true, false, false, vehicle);
            }
            else
            {
                vehicle.controller?.StopVehicle(true);
                ResetCharacterHipsPlace();
                player.GetInOutVehicle(false, false, vehicle, crash);
                player.ResetRotation();
            }
        }
        else if (vehicle.GetVehicleType() == VehicleType.Motorbike)
        {
            var speed = MathF.Abs(vehicle.Speed());
            // A rider who falls off takes the other branch at any speed, so the jump animation is
            // kept for a deliberate exit.
            if (speed >= DropFromSpeedMoto && !isRaggdol)
            {
                player.Transform.SetParent(null, true);
                ResetCharacterHipsPlace();
                player.ResetRotation();
                // The second, higher-speed check does not choose the branch; it only sets the
                // third argument of the jump.
                player.JumpOutFromVehicle(true, JumpOutFromMotoAnimationLenght, speed >= DropFromSpeedFastMoto, true, false, false, vehicle);
                if (vehicle.MainRigidbody is { } body)
                {
                    // Clears just the rotation bits and keeps other constraints, so the bike left
                    // behind can tip over.
                    body.Constraints &= ~Engine.Physics.RigidbodyConstraints.FreezeRotation;
                }
            }
            else
            {
                ResetCharacterHipsPlace();
                player.ResetRotation();
                vehicle.StopVehicle();
                player.GetInOutVehicle(false, false, vehicle, isRaggdol);
            }
        }
        else if (vehicle.GetVehicleType() == VehicleType.Bicycle)
        {
            // The hips must rejoin the skeleton before the skeleton is moved back under the model,
            // or they would stay behind on the seat.
            ResetCharacterHipsPlace();
            SwitchSkeletons(false, true);
            player.GetInOutVehicle(false, false, vehicle, false);
        }
        else if (vehicle.GetVehicleType() is VehicleType.Tank or VehicleType.Mech)
        {
            ResetCharacterHipsPlace();
            player.RootModel?.SetActive(true);
            player.GetInOutVehicle(false, false, vehicle, false);
        }
        else if (vehicle is DrivableHelicopter helicopter)
        {
            ResetCharacterHipsPlace();
            // For a helicopter the choice rests on being grounded, not on speed: in the air the
            // player jumps out.
            if (helicopter.IsGrounded)
            {
                player.GetInOutVehicle(false, false, vehicle, false);
            }
            else
            {
                player.JumpOutFromVehicle(true, JumpOutFromHelicopterAnimationLenght, false, false, true, true, vehicle);
            }
        }

        if (vehicle.Specific is { HasRadio: true })
        {
            RadioManager.Instance?.DisableRadio();
        }

        if (CameraManager.InstanceOrNull is { } camera)
        {
            // The reset comes first so that the config and target below go to the mode that is
            // current after it.
            camera.ResetCameraMode();
            camera.GetCurrentCameraMode()?.SetCameraConfigMode(DefaultCameraConfig);
            // For a fall or death the camera target is left as it was, since the player's own
            // transform is not what should be followed.
            if (!isRaggdol)
            {
                camera.SetCameraTarget(player.Transform);
                camera.GetCurrentCameraMode()?.SetCameraTarget(player.Transform);
            }
        }

        if (ControlsPanelManager.InstanceOrNull != null)
        {
            Controls.SetControlsByType(ControlsType.Character);
            Controls.SetControlsSubPanel(ControlsType.Character, 0);
        }

        Game.Map.MiniMap.Instance?.ResetTarget();
        vehicle.GetOut();
        player.ProceedDriverStatus(vehicle, false, 0f);
        StopButtonRoutines();
        if (vehicle.IsAbleToEnter())
        {
            SwitchInOutVehicleButtons(true, false, true);
        }
        else
        {
            SwitchInOutVehicleButtons(false, false, true);
        }

        // isInVehicle is already false when the start trigger is pulled, while isSitInVehicle
        // keeps its value until just before the end trigger. Handlers that read these flags depend
        // on this order.
        outFromCar = true;
        isInVehicle = false;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleExitStart, vehicle);
        RefreshQuestArrow();
        isSitInVehicle = false;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleExitEnd, vehicle);
    }

    /// <summary>The player died seated: out of the vehicle and down as a corpse.</summary>
    public void DieInCar()
    {
        // A completed exit clears isInVehicle, so a second call for the same death stops here.
        if (!isInVehicle || LastDrivableVehicle is not { } vehicle || Player is not { } player)
        {
            return;
        }

        if (PlayerDieManager.InstanceOrNull is { } death)
        {
            // Set before OnPlayerDie so that the flag already holds while the death is being
            // handled.
            death.dieInCar = true;
            death.OnPlayerDie();
        }

        if (CameraManager.InstanceOrNull is { } camera && camera.HasCameraMode(ModeType.Dead))
        {
            camera.SetMode(ModeType.Dead, false);
        }

        // Ends the slide and the seat alignment; otherwise SlideToSeat and AlignToSeat would go on
        // moving the body in later frames.
        MovePlayerToVehicle = false;
        StopTweakingSkeleton();
        // A transformer leaves through InstantExit and gets neither a jump nor a ragdoll.
        if (player.IsTransformer)
        {
            InstantExitVehicle(false);
            return;
        }

        // Passing true avoids the motorbike jump and leaves the camera target alone. The vehicle
        // was stored in a local above, so its type can still be read for the corpse handling that
        // follows.
        GetOutFromVehicle(true);
        if (vehicle.GetVehicleType() is VehicleType.Car or VehicleType.Tank)
        {
            ResetCharacterHipsPlace();
            // Without an exit animation the length is 0, so there is no clip time to wait for.
            player.JumpOutFromVehicle(false, vehicle.HasExitAnimation() ? JumpOutFromCarAnimationLenght : 0f, true, false, false, false, vehicle);
        }
        else if (vehicle.GetVehicleType() == VehicleType.Motorbike)
        {
            player.Transform.SetParent(null, true);
            ResetCharacterHipsPlace();
            player.ReplaceOnRagdoll(false, false);
        }
        else if (vehicle.GetVehicleType() == VehicleType.Bicycle)
        {
            SwitchSkeletons(false, true);
            player.ReplaceOnRagdoll(false, false);
        }
        else if (vehicle.GetVehicleType() == VehicleType.Copter)
        {
            player.Transform.SetParent(null, true);
            ResetCharacterHipsPlace();
            // In deep water the body is only detached and no ragdoll is made.
            if (!vehicle.DeepInWater)
            {
                player.ReplaceOnRagdoll(false, false);
            }
        }
    }

    /// <summary>Leaves the vehicle at once, without the way out (teleports, the transformer, death).</summary>
    public void InstantExitVehicle(bool isTransformer) => InstantExit();

    /// <summary>
    /// Finds the vehicle through the player's direct parent, not through isInVehicle or
    /// LastDrivableVehicle. Returns the vehicle that was left, or null with nothing changed when
    /// that parent carries no DrivableVehicle.
    /// </summary>
    public DrivableVehicle? InstantExit()
    {
        if (Player is not { } player || player.Transform.Parent?.GameObject.GetComponent<DrivableVehicle>() is not { } vehicle)
        {
            return null;
        }

        LastDrivableVehicle = vehicle;
        vehicle.controller?.StopVehicle(true);
        ResetCharacterHipsPlace();
        player.Transform.SetParent(null, true);
        SwitchSkeletons(false, true);
        player.GetInOutVehicle(false, false, vehicle, false);
        player.ResetRotation();
        if (vehicle.Specific is { HasRadio: true })
        {
            RadioManager.Instance?.DisableRadio();
        }

        if (CameraManager.InstanceOrNull is { } camera)
        {
            // Goes back to the camera's starting mode, unlike the ordinary exit, which resets the
            // current one.
            camera.SetMode(camera.ActivateModeOnStart, false);
            camera.SetCameraTarget(player.Transform);
        }

        if (ControlsPanelManager.InstanceOrNull != null)
        {
            Controls.SetControlsByType(ControlsType.Character);
        }

        Game.Map.MiniMap.Instance?.ResetTarget();
        vehicle.GetOut();
        player.ProceedDriverStatus(vehicle, false, 0f);
        outFromCar = true;
        isInVehicle = false;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleExitStart, vehicle);
        RefreshQuestArrow();
        isSitInVehicle = false;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleExitEnd, vehicle);
        return vehicle;
    }

    /// <summary>Seats the player at once, without walking or the way in.</summary>
    public void InstantEnterVehicle(DrivableVehicle vehicle, bool isTransformer)
    {
        if (Player is not { } player)
        {
            return;
        }

        LastDrivableVehicle = vehicle;
        if (vehicle.Specific is { HasRadio: true })
        {
            RadioManager.Instance?.EnableRadio();
        }

        // Both references are kept for the exit: ResetCharacterHipsPlace and SwitchSkeletons do
        // nothing while they are null.
        skeletonOfCharacter = CharacterSkeleton(player);
        characterHips = skeletonOfCharacter?.Find(HipsName);
        vehicle.Drive(player);
        // A transformer is not parented to the vehicle, and the seat skeleton fields keep their
        // earlier values.
        if (!isTransformer)
        {
            skeletonInVehicle = SeatSkeleton(vehicle);
            driverHips = skeletonInVehicle?.Find(HipsName);
            // InstantExit later recognises the ride by this parent link.
            player.Transform.SetParent(vehicle.Transform, true);
            if (characterHips != null && skeletonInVehicle != null)
            {
                characterHips.SetParent(skeletonInVehicle, true);
            }
        }

        player.GetInOutVehicle(true, forceEnter, vehicle, false);
        player.ProceedDriverStatus(vehicle, true, 0f);
        ClearNearestVehicle();
        SwitchInOutVehicleButtons(false, true, true);
        Game.Map.MiniMap.Instance?.SetTarget(vehicle.GameObject);
        // Set before the trigger so that handlers already see the player as riding. Only the start
        // trigger is pulled here; the end trigger comes from TweakingSkeleton.
        isInVehicle = true;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleEnterStart, vehicle);
        RefreshQuestArrow();
    }

    /// <summary>Moves the character's skeleton under the seat skeleton's parent, or back under the character's model.</summary>
    public void SwitchSkeletons(bool on, bool isAnimatorRebind)
    {
        if (skeletonOfCharacter == null || Player is not { } player)
        {
            return;
        }

        if (on)
        {
            if (skeletonInVehicle?.Parent is { } parent)
            {
                skeletonOfCharacter.SetParent(parent, true);
            }

            if (isAnimatorRebind && LastDrivableVehicle is DrivableBike { animator: { } bikeAnimator })
            {
                bikeAnimator.Rebind();
            }

            return;
        }

        // Falls back to the player's own transform when there is no root model.
        var model = player.RootModel?.Transform ?? player.Transform;
        skeletonOfCharacter.SetParent(model, false);
        if (isAnimatorRebind)
        {
            // Puts the skeleton at the model's origin before the rebind, clearing any offset
            // picked up in the seat. Without isAnimatorRebind only the parent changes.
            skeletonOfCharacter.LocalPosition = Vector3.Zero;
            skeletonOfCharacter.LocalRotation = Quaternion.Identity;
            player.AnimController?.MainAnimator?.Rebind();
        }
    }

    /// <summary>Puts the hips back under the character's own skeleton.</summary>
    public void ResetCharacterHipsPlace()
    {
        // When the hips are already in place nothing happens, so callers may repeat the call, as
        // DieInCar does after GetOutFromVehicle.
        if (characterHips != null && skeletonOfCharacter != null && !ReferenceEquals(characterHips.Parent, skeletonOfCharacter))
        {
            characterHips.SetParent(skeletonOfCharacter, true);
        }
    }

    /// <summary>
    /// Each call covers the fraction tic of the remaining way. With tic 0.25 and 4 units to go, the
    /// first call leaves 3 and the second 2.25; from 1 upward it snaps to the sample.
    /// </summary>
    public void MoveCharacterToSitPosition(Transform character, Transform sample, float tic)
    {
        if (sample.Parent is { } parent && !ReferenceEquals(character.Parent, parent))
        {
            character.SetParent(parent, true);
        }

        if (tic >= 1f)
        {
            character.SetPositionAndRotation(sample.Position, sample.Rotation);
            return;
        }

        character.SetPositionAndRotation(Vector3.Lerp(character.Position, sample.Position, tic), Quaternion.Slerp(character.Rotation, sample.Rotation, tic));
    }

    /// <summary>Turns the bone toward the sample's and, below it, every child that has a namesake in the sample.</summary>
    public void TweakingSkeleton(Transform character, Transform sample, float tic)
    {
        character.Rotation = tic >= 1f ? sample.Rotation : Quaternion.Slerp(character.Rotation, sample.Rotation, tic);
        var vehicle = LastDrivableVehicle;
        if (vehicle != null && vehicle.GetVehicleType() is not (VehicleType.Bicycle or VehicleType.Motorbike))
        {
            // This method runs once per bone and per frame, so the flag is set before the trigger
            // to pull it only once per ride. Both exit paths clear it again.
            if (!isSitInVehicle)
            {
                isSitInVehicle = true;
                PullTrigger(PlayerActionTriggerTypes.OnVehicleEnterEnd, vehicle);
            }
        }

        // Children come after their parent because turning a parent carries them along. A child
        // with no namesake is skipped together with everything below it.
        for (var i = 0; i < character.ChildCount; i++)
        {
            var child = character.GetChild(i);
            if (sample.Find(child.Name) is { } match)
            {
                TweakingSkeleton(child, match, tic);
            }
        }
    }

    public void StopTweakingSkeleton()
    {
        if (animationController is { } controller)
        {
            controller.tweakStart = false;
        }
    }

    /// <summary>Moves the player to the position at once, leaving a vehicle first; false without a player.</summary>
    public bool TeleportPlayerToPosition(Vector3 position) => TeleportPlayerToPosition(position, Quaternion.Identity);

    public bool TeleportPlayerToPosition(Transform target) => TeleportPlayerToPosition(target.Position, target.Rotation);

    public bool TeleportPlayerToPosition(Vector3 position, Quaternion rotation)
    {
        if (Player == null)
        {
            return false;
        }

        // Stops a teleport still in progress, so that two routines do not pull the player to
        // different places. The true returned below means the move has started, not that it is
        // finished.
        StopRoutine(m_TeleportRoutine);
        m_TeleportRoutine = StartRoutine(Teleport(position, rotation));
        return true;
    }

    private IEnumerator Teleport(Vector3 position, Quaternion rotation)
    {
        if (isInVehicle)
        {
            InstantExit();
        }

        var player = Player!;
        // Checks every 0.25 seconds until no get-in or get-out animation is running and no ragdoll
        // is left. If neither holds at the start, there is no wait.
        while (player.AnimController is { IsGettingInOrOut: true } || player.CurrentRagdoll != null)
        {
            yield return new WaitForSeconds(0.25f);
        }

        player.GameObject.SetActive(false);
        player.Transform.SetPositionAndRotation(position, rotation);
        // Sets the position again each frame while the player is more than 5 units off; normally
        // the first set is enough and the loop is skipped.
        while (Vector3.Distance(player.Transform.Position, position) > 5f)
        {
            player.Transform.SetPositionAndRotation(position, rotation);
            yield return null;
        }

        player.GameObject.SetActive(true);
        yield return null;
        m_TeleportRoutine = null;
    }

    /// <summary>Each frame of the final slide: the body eases to the door and its facing.</summary>
    private void SlideToSeat()
    {
        if (!MovePlayerToVehicle)
        {
            return;
        }

        // A vehicle that is gone or inactive cancels the slide, leaving the body where it is.
        if (LastDrivableVehicle is not { } vehicle || !vehicle.GameObject.ActiveInHierarchy || Player is not { } player)
        {
            MovePlayerToVehicle = false;
            return;
        }

        var motorcycle = vehicle.GetVehicleType() == VehicleType.Motorbike;
        // A forced entry into anything but a motorbike uses point 3. A motorbike approached from
        // the right uses point 1, forced or not, and all other cases use point 0.
        var target = vehicle.VehiclePoints.EnterPoint(forceEnter && !motorcycle ? 3 : motorcycle && !vehicle.PointOnTheLeft(player.Transform.Position) ? 1 : 0);
        if (target == null)
        {
            MovePlayerToVehicle = false;
            return;
        }

        var body = player.Transform;
        // Moves a share of the remaining distance: at 0.02 seconds and speed 5 that is 10 percent
        // per frame. Such steps never quite arrive, hence the snap below.
        body.Position = Vector3.Lerp(body.Position, target.Position, Time.DeltaTime * MovePlayerToVehicleSpeed);
        body.Rotation = Quaternion.Slerp(body.Rotation, target.Rotation, RotatePlayerToVehicleSpeed);
        // The limit is on the squared distance, so it is about 0.32 units: 0.3 gives 0.09 and
        // snaps, 0.33 gives 0.109 and does not.
        if (Vector3.DistanceSquared(body.Position, target.Position) < 0.1f)
        {
            body.SetPositionAndRotation(target.Position, target.Rotation);
            if (player.agent != null)
            {
                player.agent.Enabled = false;
            }

            MovePlayerToVehicle = false;
        }
    }

    /// <summary>Late in each frame while the get-in animation has reached the seat: the hips and bones move into the seat pose.</summary>
    private void AlignToSeat()
    {
        if (animationController is not { tweakStart: true } controller)
        {
            return;
        }

        if (controller.MainAnimator != null)
        {
            // A running animator would overwrite the bone rotations set below.
            controller.MainAnimator.Enabled = false;
        }

        // On time-out the flag is cleared, but this frame's alignment still runs, and the timer
        // starts from 0 for the next entry.
        if (tweakTimer > tweakTimeOut)
        {
            controller.tweakStart = false;
            tweakTimer = 0f;
        }
        else
        {
            tweakTimer += Time.DeltaTime;
        }

        TweakingTic = LastDrivableVehicle?.ToSitPositionLerpTic ?? defoultTic;
        if (characterHips == null || driverHips == null)
        {
            return;
        }

        // Places the hips before the bones below them. Both calls turn the hips, so with a tic of
        // 0.5 they cover 75 percent of the remaining turn in one frame.
        MoveCharacterToSitPosition(characterHips, driverHips, TweakingTic);
        TweakingSkeleton(characterHips, driverHips, TweakingTic);
    }
}
