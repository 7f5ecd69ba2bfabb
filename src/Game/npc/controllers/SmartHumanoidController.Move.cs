/*
 * Runs the NPC's frame: it asks the weapon controller for an attack state, adjusts that state,
 * then turns the navigation path, a flight or a standing fight into one input for the animation
 * controller. Target, destination, moveSpeed and action state are only read here as decided
 * elsewhere, except that standing still overwrites moveSpeed. Obstacle flags gathered through
 * UpdateSensorInfo are used by the next move and then cleared. Timers here advance only in frames
 * that reach them, so a frame with CantMove set still updates the attack but freezes strafing and
 * evasion.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character.CharacterController;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>The per-frame part: aiming and attacking, steering with obstacle avoidance, and the animation input.</summary>
public sealed partial class SmartHumanoidController
{
    /// <summary>
    /// Counts calls to Smoothed, not time, so the averaging window shortens as the frame rate
    /// rises.
    /// </summary>
    private const int VelocityFilterSamples = 10;

    private readonly Vector3[] directionSamples = new Vector3[VelocityFilterSamples];
    private int directionSampleIndex;
    private float smoothedSpeed;
    private bool previousAim;
    private bool smoothAim;
    private float lastAimTime;
    private AttackState? currentAttackState;
    private float strafeTimer;
    private bool frontBlocked;
    private bool rightBlocked;
    private bool leftBlocked;
    private Vector3 stashedMoveVector;
    private float evadeTimer;

    public AttackState? CurrentAttackState => currentAttackState;

    public float StrafeTimer => strafeTimer;

    protected override void Update()
    {
        if (!IsInited || WeaponController == null || AnimationController == null)
        {
            return;
        }

        // The weapon controller resets and returns one shared record, so changes made in
        // UpdateAttack also reach the animation input through currentAttackState.
        currentAttackState = WeaponController.UpdateAttackState(attackEnemy);
        UpdateAttack(currentAttackState);
        if (!AnimationController.CantMove)
        {
            ProceedMove();
        }
    }

    /// <summary>Keeps aiming 2 s after the last aim, strafes out of a friend's line of fire, takes the melee weapon when the gun is empty, and attacks.</summary>
    private void UpdateAttack(AttackState attackState)
    {
        if (previousAim && !attackState.Aim)
        {
            smoothAim = true;
            lastAimTime = Time.GameTime;
        }

        // Stored before the hold below can force Aim to true; otherwise the hold would count as
        // real aiming and renew itself. Aim lost at 10 s is held while the time is below 12 s.
        previousAim = attackState.Aim;
        if (smoothAim)
        {
            if (Time.GameTime - lastAimTime < AimDelay)
            {
                attackState.Aim = true;
            }
            else
            {
                smoothAim = false;
            }
        }

        if (attackState.RangedAttackState == RangedAttackState.ShootInFriendly)
        {
            // Rearmed in each frame a friend is in the way, so the sidestep lasts StrafeTime of
            // movement beyond the last such frame.
            strafeTimer = StrafeTime;
        }

        if (!WeaponController!.CheckCurrentWeaponAmmoExist())
        {
            SwitchToMelee();
        }

        if (attackState.CanAttack && enemyTarget != null)
        {
            // Only records the victim; the blow itself comes later through InvokedAttack.
            WeaponController.Attack(enemyTarget);
            if (DebugLog)
            {
                Log.Info("Атакую: " + enemyTarget.Name);
            }
        }
    }

    private void ProceedMove()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        var root = rootTransform!;
        var position = root.Position;
        var direction = Vector3.Zero;
        var speedTarget = 0f;
        var lookPos = position + root.Forward + Vector3.UnitY * TargetHeightOffset;
        var agent = NavigationAgent;
        if (currentActionState == ActionState.RunOut && enemyTarget != null)
        {
            direction = CalculateMoveVectorWithObstaclesAvoid(Smoothed(position - enemyTarget.Transform.Position), true, RunOutEvadeTime);
            speedTarget = moveSpeed;
            lookPos = position + direction + Vector3.UnitY * TargetHeightOffset;
        }
        else if (!moveToDestination)
        {
            agent?.ResetPath();
            lookPos = enemyTargetPosition + Vector3.UnitY * TargetHeightOffset;
            if (enemyTarget != null)
            {
                direction = Flat(enemyTargetPosition - position);
                direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
                // Leaves CamMove a tiny vector towards the target while speedTarget stays 0. The
                // field keeps this value until it is set again, so a new move must set its own
                // speed.
                moveSpeed = 0.01f;
            }
        }
        else if (agent != null && agent.HasPath)
        {
            direction = Smoothed(agent.SteeringTarget - position);
            if (!attackEnemy)
            {
                direction = CalculateMoveVectorWithObstaclesAvoid(direction, true, EvadeTime);
            }

            speedTarget = moveSpeed;
            lookPos = position + direction + Vector3.UnitY * TargetHeightOffset;
        }

        var strafe = Vector2.Zero;
        if (strafeTimer > 0f)
        {
            strafe = new Vector2(1f, 0f);
            var toTarget = Flat(enemyTargetPosition - position);
            direction = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : direction;
            strafeTimer -= Time.DeltaTime;
        }

        // Closes a share of the gap each frame: at 0.02 s the share is 0.04, so 0 heading for 1
        // gives 0.04, then 0.0784. The cap at 1 prevents overshoot on long frames.
        smoothedSpeed += (speedTarget - smoothedSpeed) * Math.Min(1f, LerpMult * Time.DeltaTime);
        var input = new SmartHumanoidAnimationController.Input
        {
            CamMove = direction * moveSpeed,
            InputMove = new Vector2(strafe.X, smoothedSpeed),
            LookPos = lookPos,
            SmoothAimRotation = true,
            AimTurn = true,
            AttackState = currentAttackState,
        };
        AnimationController!.Move(input);
        // Must follow the steering above, which reads the flags; a sensor has to report again for
        // an obstacle to count next time.
        DropSensorStatus();
    }

    /// <summary>While evading the stashed direction holds; a blocked front turns right, or left when only the right is blocked.</summary>
    private Vector3 CalculateMoveVectorWithObstaclesAvoid(Vector3 currentMoveVector, bool resetEvade, float evadeTime)
    {
        var move = currentMoveVector;
        if (evadeTimer > 0f)
        {
            if (stashedMoveVector == Vector3.Zero)
            {
                stashedMoveVector = move;
            }

            move = stashedMoveVector;
            if (resetEvade)
            {
                evadeTimer -= Time.DeltaTime;
                if (evadeTimer <= 0f)
                {
                    stashedMoveVector = Vector3.Zero;
                }
            }
        }

        if (frontBlocked)
        {
            var right = rootTransform!.Right;
            // With both sides blocked it still turns right. Heading (0,0,1) plus right (1,0,0)
            // normalizes to about (0.71,0,0.71); stashing the result makes repeated blocked frames
            // turn further and restart the timer.
            move += rightBlocked && !leftBlocked ? -right : right;
            move = move.LengthSquared() > 0f ? Vector3.Normalize(move) : move;
            stashedMoveVector = move;
            evadeTimer = evadeTime;
        }

        return move;
    }

    /// <summary>The moving average of the last ten flat directions.</summary>
    private Vector3 Smoothed(Vector3 towards)
    {
        var flat = Flat(towards);
        // Normalized first, so a distant point weighs no more than a near one. Nine samples of
        // (0,0,1) and one of (1,0,0) yield about (0.11,0,0.99).
        directionSamples[directionSampleIndex] = flat.LengthSquared() > 0f ? Vector3.Normalize(flat) : Vector3.Zero;
        directionSampleIndex = (directionSampleIndex + 1) % VelocityFilterSamples;
        var sum = Vector3.Zero;
        foreach (var sample in directionSamples)
        {
            sum += sample;
        }

        // Opposite samples can cancel out, and normalizing a zero vector would give NaN.
        return sum.LengthSquared() > 0f ? Vector3.Normalize(sum) : Vector3.Zero;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
