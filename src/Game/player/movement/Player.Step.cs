/*
 * Runs the player's physics step, in which each stage feeds the next. The inputs are read into one
 * shared object, stamina may alter them, and the move vector and the move state are then built
 * from the result. The state is chosen by priority, and a change of it drives the controls panel,
 * the camera set and the sprint shake. At the end everything goes to the animation controller in a
 * single Move call. A remote player, or one without that controller, stops after the height and
 * water checks.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.CameraEffects;
using Game.Character.CharacterController;
using Game.PlayerControls;
using Game.UI;
using Game.Weapons;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>The player's physics step: body, height limit, water, then the input pipeline.</summary>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        CheckHeight();
        IsSwiming = CheckSwiming();
        IsDrowning = CheckDrowning();
        UpdateWaterEffect();
        if (Remote || AnimController == null)
        {
            return;
        }

        mode = CameraManager.InstanceOrNull?.GetCurrentCameraMode();
        ReadInputs();
        ProceedStamina();
        if (!Dead)
        {
            Health.DoFixedUpdate();
        }

        ComputeMove();
        Footsteps();
        ApplyWalkFactor();
        if (Dead)
        {
            ShowDeadCamera();
        }

        if (inputs.reset)
        {
            OnResetInput();
        }

        var fire = Slot(InputType.Fire) && !Dead && AnimController.CanShootInCurrentState;
        var aim = Slot(InputType.Aim) && !Dead && !inputs.shootRope && (AnimController.AnimOnGround || IsFlying)
            && WeaponController?.CurrentWeapon is RangedWeapon;
        var record = UpdateAttackState(fire);
        if (record.CanAttack)
        {
            WeaponController!.Attack();
        }

        var prev = state;
        ChooseMoveState(aim || record.Aim);
        SwitchControlsSubPanel(prev);
        FollowWallsInFlight();
        if (state != prev)
        {
            ApplyCameraConfig(prev, record);
        }

        // The chosen state has the last word on aiming: a sprint outranks the aim input, so aiming
        // is then false even while that input is held.
        record.Aim = state is MoveState.Aim or MoveState.FlyAim;
        Aim(record.Aim);
        lookPos = Transform.Position + LookVector * LookDistance;
        if (MoveToCar || InVehicle || IsSwiming)
        {
            record.MeleeAttackState = MeleeAttackState.None;
            record.RangedAttackState = RangedAttackState.None;
            record.Aim = false;
            record.CanAttack = false;
        }

        AnimController.Move(new AnimationController.Input
        {
            camMove = move,
            inputMove = new Vector3(inputs.moveInput.X, inputs.moveInput.Y, 0f),
            lookPos = lookPos,
            crouch = state == MoveState.Crouch,
            jump = inputs.jump && !MoveToCar,
            die = Dead,
            reset = inputs.reset,
            sprint = inputs.sprint && !MoveToCar,
            shootRope = inputs.shootRope,
            fly = IsFlying,
            AttackState = record,
        });
    }

    /// <summary>
    /// The damage is scaled by the step time, so OverHighDamagePerTic acts as an amount per second,
    /// whatever the step length.
    /// </summary>
    private void CheckHeight()
    {
        if (ToHighToFly)
        {
            OnHit(DamageType.Instant, null, OverHighDamagePerTic * Time.DeltaTime, Vector3.Zero, Vector3.Zero, 0f);
            DangerIndicator.Instance?.Activate();
        }
        else
        {
            DangerIndicator.Instance?.Deactivate();
        }
    }

    private void ReadInputs()
    {
        var slots = inputManager ??= InputManager.Instance;
        inputs.crouch = Slot(InputType.Crouch);
        inputs.moveInput = slots.GetInput(InputType.Move, Vector2.Zero);
        inputs.sprint = Slot(InputType.Sprint);
        inputs.reset = Slot(InputType.Reset);
        inputs.jump = slots.ConsumePress(InputType.Jump) | Slot(InputType.Jump);
        inputs.shootRope = Slot(InputType.ShootRope);
        inputs.fly = Slot(InputType.Fly);
    }

    private bool Slot(InputType type) => (inputManager ??= InputManager.Instance).GetInput(type, false);

    private void ComputeMove()
    {
        if (MoveToCar)
        {
            move = MoveToCarFunction(inputs.moveInput);
            return;
        }

        Vector3 right;
        if (cam == null)
        {
            camForward = Vector3.UnitZ;
            right = Vector3.UnitX;
        }
        else
        {
            var forward = cam.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            // On foot the camera's pitch is dropped so that looking down does not slow the walk;
            // in flight it stays, so looking up climbs. A camera pointing straight down leaves a
            // flat vector near zero, which cannot be normalized, so the raw forward is used.
            camForward = IsFlying || flat.LengthSquared() < 1e-8f ? forward : Vector3.Normalize(flat);
            right = cam.Right;
        }

        move = inputs.moveInput.Y * camForward + inputs.moveInput.X * right;
    }

    private void ApplyWalkFactor()
    {
        // Only longer vectors are cut: a diagonal (1, 1) of length 1.41 becomes 1, while a
        // half-pressed stick keeps its smaller pace.
        if (move.LengthSquared() > 1f)
        {
            move = Vector3.Normalize(move);
        }

        var walk = Slot(InputType.Walk);
        // With WalkByDefault the pace is 0.5 and the walk input raises it to 1; without it the two
        // swap.
        move *= WalkByDefault ? (walk ? 1f : 0.5f) : (walk ? 0.5f : 1f);
    }

    /// <summary>
    /// Order is priority: sprint, aim, crouch, flight toggle, default. A pending toggle blocks the
    /// first three, so that the last branch can apply the new defMoveState. A fly press sets that
    /// field to Fly and raises the flag; while the input keeps the toggle branch taken the state
    /// stays as it was, and the first step after release makes it Fly.
    /// </summary>
    private void ChooseMoveState(bool aim)
    {
        if (inputs.sprint && !inputs.fly && !needToSwitchDefMoveState)
        {
            state = IsFlying ? MoveState.FlySprint : AnimController!.AnimOnGround ? MoveState.Sprint : MoveState.Default;
        }
        else if (aim && !needToSwitchDefMoveState)
        {
            state = IsFlying ? MoveState.FlyAim : MoveState.Aim;
        }
        else if (inputs.crouch && !needToSwitchDefMoveState)
        {
            state = MoveState.Crouch;
        }
        else if (AnimController!.UseSuperFly && inputs.fly && AnimController.CanStartSuperFly)
        {
            ToggleFlight();
        }
        else
        {
            needToSwitchDefMoveState = false;
            state = defMoveState;
        }
    }

    /// <summary>One toggle per press of the fly input, at most one per <see cref="FlyToggleInterval"/>.</summary>
    private void ToggleFlight()
    {
        var now = Time.GameTime;
        // A raised flag means the last toggle has not been applied yet, so a held input cannot
        // flip flight back.
        if (needToSwitchDefMoveState || now - moveStateSwitchTime < FlyToggleInterval)
        {
            return;
        }

        if (IsFlying)
        {
            ResetMoveState();
        }
        else
        {
            defMoveState = MoveState.Fly;
        }

        needToSwitchDefMoveState = true;
        moveStateSwitchTime = now;
    }

    private void SwitchControlsSubPanel(MoveState prev)
    {
        if (state == prev || ControlsPanelManager.InstanceOrNull == null)
        {
            return;
        }

        // Other states, such as FlySprint or Aim, keep the panel shown before; a flight sprint
        // entered from Fly therefore stays on panel 1.
        if (state == MoveState.Fly)
        {
            Controls.SetControlsSubPanel(ControlsType.Character, 1);
        }
        else if (state == MoveState.Default)
        {
            Controls.SetControlsSubPanel(ControlsType.Character, 0);
        }
    }

    /// <summary>Flying along a wall the camera takes its near-wall set, and the flight set again once clear.</summary>
    private void FollowWallsInFlight()
    {
        var alongWall = AnimController!.FlyNearWalls;
        if (alongWall == nearWalls)
        {
            return;
        }

        // A set is sent only when the value flips. ApplyCameraConfig runs later in the same step,
        // so a state change with its own set overrides this one.
        nearWalls = alongWall;
        mode?.SetCameraConfigMode(alongWall ? "SuperFlyNearWalls" : state == MoveState.FlySprint ? "SuperFlySprint" : "SuperFly");
    }

    private void ApplyCameraConfig(MoveState prev, AttackState record)
    {
        if (prev == MoveState.Sprint && sprintShake != null)
        {
            sprintShake.Stop();
        }

        // A null name leaves the camera set as it is, as when aiming with neither a ranged nor a
        // melee attack state.
        var name = state switch
        {
            MoveState.Default => "Default",
            MoveState.Aim or MoveState.FlyAim => record.RangedAttackState != RangedAttackState.None ? "Aim"
                : record.MeleeAttackState != MeleeAttackState.None ? "MeleeAim"
                : null,
            MoveState.Crouch => "Crouch",
            MoveState.Sprint => "Sprint",
            MoveState.Fly => "SuperFly",
            MoveState.FlySprint => "SuperFlySprint",
            _ => null,
        };
        if (name != null)
        {
            mode?.SetCameraConfigMode(name);
        }

        if (state == MoveState.Sprint && EffectManager.Instance is { } effects)
        {
            if (sprintShake == null || !IsAlive(sprintShake))
            {
                sprintShake = effects.Create<SprintShake>();
            }

            sprintShake.Loop = true;
            sprintShake.Play();
        }
    }
}
