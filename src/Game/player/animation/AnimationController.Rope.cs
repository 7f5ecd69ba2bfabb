/*
 * Shoots a rope that either pulls the character to a wall or yanks a caught object toward it.
 * HandleRopeStage drives the state machine: ShootRope casts the ray, TryRopeTarget stores the
 * target and starts a flight or a drag, and after a delay RopeFlyStart and RopeFlying, or Drag,
 * carry it out. ropeIsActive and ropeState must be changed together, since an inactive rope is
 * forced back to Default and a new stage starts only from Default. A flight ends by clinging to
 * the wall, by cancelling, or through another shot.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Enemy;
using Game.GlobalComponent;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    /// <summary>Longest rope shot as a multiple of <see cref="maxRopeXZDistance"/>: the reach of a steep or vertical ray.</summary>
    public const float RopeReachCapFactor = 3f;

    private const float MinRopeHitDistance = 1f;
    private const float RopeButtonsDelay = 0.5f;
    private const float RopeLaunchRise = 10f;
    private const float SameHeightTolerance = 0.5f;
    /// <summary>
    /// Flight ends when the target is within ten steps' travel: at speed 20 with 0.02 s steps, that
    /// is closer than 4.
    /// </summary>
    private const float FinishStepsAhead = 10f;
    private const float WallStandOff = 0.5f;
    private const int MaxHipsWalk = 20;
    private const int MaxRopeHits = 32;
    private const string HipsName = "hips";
    private const float DragBodyMultiplier = 6f;
    private const float DragVehicleMultiplier = 1.5f;
    private const float DragVehicleUpMultiplier = 1f;

    private static readonly int ShootRopeFlyId = Animator.StringToHash("ShootRopeFly");
    private static readonly int ShootRopeDragId = Animator.StringToHash("ShootRopeDrag");
    private static readonly int RopeFailId = Animator.StringToHash("RopeFail");
    private static readonly int RopeDragStateId = Animator.StringToHash("RopeDrag");
    private static readonly int FailStateId = Animator.StringToHash("Fail");
    /// <summary>
    /// Shared by all instances, so its contents hold only within one ShootRope call. Hits beyond
    /// its capacity are not considered.
    /// </summary>
    private static readonly RaycastHit[] s_RopeHits = new RaycastHit[MaxRopeHits];

    /// <summary>What the rope is doing.</summary>
    public enum RopeShootState
    {
        FlyStarting = 0,
        DragStarting = 1,
        Flying = 2,
        Default = 3,
    }

    public Rope? rope;
    public LayerMask WallsLayerMask;
    public LayerMask DragLayerMask;
    public LayerMask DoNotShootThroughThisLayerMask;
    public float maxRopeXZDistance = 100f;
    public float ropeStartForce = 1000f;
    public float ropeForce = 800f;
    public float flyStartDelay = 0.4f;
    public float dragDelay = 0.5f;
    public float ropeExpandTime = 0.2f;
    public float ropeStraighteningTime = 0.2f;
    public float dragVerticalSpeedComponent = 5f;

    /// <summary>The flight aims this far below the wall point hit.</summary>
    public Vector3 targetOffset = new(0f, 1f, 0f);
    public float cooldownTime = 1f;
    public float StaminaCost;
    public GameObject?[] ShootRopeButtons = [];
    public GameObject? SprintButton;

    private RopeShootState ropeState = RopeShootState.Default;
    /// <summary>
    /// Hit point minus the dragged object's position, in world axes. It anchors the rope to the
    /// moving object and is where a vehicle is pushed.
    /// </summary>
    private Vector3 movingTargetOffset;
    /// <summary>
    /// For a flight started by a shot this lies targetOffset below the hit; a collision during
    /// flight replaces it with the contact point.
    /// </summary>
    private Vector3 targetPoint;
    private Vector3 targetNormal;
    private Collider? targetCollider;
    /// <summary>
    /// Start of the current stage, shared by the flight and drag delays because only one of them
    /// can be running.
    /// </summary>
    private float startTime;
    /// <summary>
    /// Stamped when the ray is cast, so a miss costs the cooldown as well.
    /// </summary>
    private float cooldownStartTime;
    private float activateTimer;

    public RopeShootState RopeShotState => ropeState;

    /// <summary>From the body to the rope's target point, unit length.</summary>
    public Vector3 targetDirection => Vector3Math.Normalized(targetPoint - BodyPosition);

    public float targetDistance => Vector3.Distance(targetPoint, BodyPosition);

    public Vector3 RopeTargetPoint => targetPoint;

    /// <summary>The pull of a yank: 24 at 50, about 0 at 1 and 99, a push beyond.</summary>
    public static float ForceScale(float distance) => -0.01f * distance * distance + distance - 1f;

    /// <summary>Reach of a shot along <paramref name="direction"/>: horizontally <see cref="maxRopeXZDistance"/>, at most <see cref="RopeReachCapFactor"/> times it.</summary>
    public float RopeLength(Vector3 direction)
    {
        // The dot product with up is the sine of the ray's elevation, and the cosine is its
        // horizontal share. With a maximum of 100, a ray 60 degrees up has cosine 0.5 and reaches
        // 200.
        var cos = MathF.Cos(MathF.Asin(Math.Clamp(Vector3.Dot(Vector3Math.Normalized(direction), Vector3.UnitY), -1f, 1f)));
        var cap = maxRopeXZDistance * RopeReachCapFactor;
        // The cap applies once the cosine is a third or less, about 70.5 degrees and steeper.
        // Testing by multiplication also avoids dividing by zero for a vertical ray.
        return cos * cap <= maxRopeXZDistance ? cap : maxRopeXZDistance / cos;
    }

    /// <summary>The rope's layer-0 animations (drag, fail) have ended.</summary>
    public bool RopeAnimationsFinished()
    {
        if (MainAnimator is not { IsInitialized: true } animator)
        {
            // Without a ready animator there is nothing to wait for, so shots are not held back.
            return true;
        }

        var current = animator.GetCurrentAnimatorStateInfo(BaseLayer).ShortNameHash;
        return current != RopeDragStateId && current != FailStateId;
    }

    /// <summary>Move step 9: the rope's buttons, the shot and whatever the rope is doing.</summary>
    public void HandleRopeStage()
    {
        if (!gliding && CharacterModel != null)
        {
            CharacterModel.Transform.LocalRotation = Quaternion.Identity;
        }

        // Code that ends the rope by clearing ropeIsActive alone is caught up with here, so the
        // next shot starts from Default.
        if (!ropeIsActive)
        {
            ropeState = RopeShootState.Default;
        }

        // Landing or reaching a wall ends the flight camera. The flag limits the reset to a camera
        // mode that RopeFlyStart switched on.
        if (flyCameraEnabled && (AnimOnGround || animState == AnimState.WallClimb))
        {
            if (CameraManager.InstanceOrNull is { } manager)
            {
                manager.ResetCameraMode();
                if (_hasWall)
                {
                    manager.GetCurrentCameraMode()?.SetCameraConfigMode(WallClimbConfig);
                }
            }

            flyCameraEnabled = false;
        }

        HideShowButtons();
        var shoot = input.shootRope && Time.GameTime - cooldownStartTime > cooldownTime;
        if (!ropeIsActive)
        {
            if (!shoot)
            {
                return;
            }

            // The wall is left before the shot because TryRopeTarget refuses to drag anything in
            // the WallClimb state.
            if (animState == AnimState.WallClimb)
            {
                JumpOffTheWall();
            }

            ropeIsActive = true;
        }

        switch (ropeState)
        {
            case RopeShootState.FlyStarting:
                RopeFlyStart();
                break;
            case RopeShootState.DragStarting:
                Drag();
                break;
            case RopeShootState.Flying:
                RopeFlying();
                break;
            default:
                if (input.shootRope)
                {
                    ShootRope();
                }

                break;
        }
    }

    /// <summary>Casts the rope through the crosshair; the first suitable hit decides between flight, drag and a miss.</summary>
    public void ShootRope()
    {
        // A shot during a drag or fail animation is dropped before the cooldown is stamped, so it
        // costs nothing.
        if (!RopeAnimationsFinished())
        {
            ropeState = RopeShootState.Default;
            ropeIsActive = false;
            return;
        }

        var now = Time.GameTime;
        if (now - cooldownStartTime <= cooldownTime)
        {
            return;
        }

        cooldownStartTime = now;
        var ray = RopeRay();
        var length = RopeLength(ray.Direction);
        // Blocking layers are part of the mask so that they appear among the hits and can stop the
        // search; left out, the rope would pass through them.
        var count = Physics.RaycastNonAlloc(ray, s_RopeHits, length, WallsLayerMask | DragLayerMask | DoNotShootThroughThisLayerMask, QueryTriggerInteraction.Ignore);
        // The loop below takes the first suitable hit, so it depends on the hits running from near
        // to far.
        SortByDistance(s_RopeHits, count);
        var flat = new Vector3(ray.Direction.X, 0f, ray.Direction.Z);
        // The body turns to face the shot horizontally. A nearly vertical ray has no usable
        // heading and leaves the rotation alone.
        if (flat.LengthSquared() > 1e-8f && rbody != null)
        {
            rbody.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        }

        for (var i = 0; i < count; i++)
        {
            if (TryRopeTarget(s_RopeHits[i], out var stop))
            {
                return;
            }

            if (stop)
            {
                break;
            }
        }

        // Reached when no hit was accepted: the rope is shown at full reach, and both state fields
        // are reset. No stamina is paid, since only the Begin methods charge it.
        PlayRopeSound();
        rope?.ShootFail(ray.Direction, length, ropeExpandTime, ropeStraighteningTime, false);
        if (AnimOnGround || isSuperFlying)
        {
            MainAnimator?.SetTrigger(RopeFailId);
        }

        ropeState = RopeShootState.Default;
        ropeIsActive = false;
    }

    /// <summary>
    /// Starts the wait before a pull to a wall and charges the stamina. The guard on Default keeps
    /// a stage already running from being restarted or paid for twice.
    /// </summary>
    public void BeginRopeFlyStage()
    {
        if (ropeState != RopeShootState.Default)
        {
            return;
        }

        SetGravity(false);
        PayStamina();
        startTime = Time.GameTime;
        ropeState = RopeShootState.FlyStarting;
        MainAnimator?.SetTrigger(ShootRopeFlyId);
        if (AnimOnGround)
        {
            // The character has to leave the ground here, because RopeFlying cancels the flight
            // while AnimOnGround is set.
            velocity.Y = RopeLaunchRise;
            AnimOnGround = false;
            air.RaiseJumped();
        }
    }

    /// <summary>
    /// Starts the wait before a yank, with the same guard as a flight. The character itself is not
    /// moved, so gravity and velocity are untouched.
    /// </summary>
    public void BeginDragStage()
    {
        if (ropeState != RopeShootState.Default)
        {
            return;
        }

        PayStamina();
        startTime = Time.GameTime;
        ropeState = RopeShootState.DragStarting;
        MainAnimator?.SetTrigger(ShootRopeDragId);
    }

    /// <summary>After the launch delay: on a wall already, climb; otherwise the pull starts.</summary>
    public void RopeFlyStart()
    {
        if (Time.GameTime - startTime <= flyStartDelay)
        {
            return;
        }

        if (_hasWall)
        {
            // The flight was cut short, so its pending trigger is cleared; otherwise the fly
            // animation could still start while climbing.
            MainAnimator?.ResetTrigger(ShootRopeFlyId);
            animState = AnimState.WallClimb;
            rope?.Disable();
            ropeIsActive = false;
            return;
        }

        // Both the working and the body's velocity are cleared so that the launch speed depends on
        // the impulse alone: 1000 on a mass of 50 gives 20. This also drops the lift given by
        // BeginRopeFlyStage.
        velocity = Vector3.Zero;
        if (rbody != null)
        {
            rbody.Velocity = Vector3.Zero;
        }

        if (CameraManager.InstanceOrNull is { } manager && manager.HasCameraMode(ModeType.Fly))
        {
            manager.SetMode(ModeType.Fly, true);
            flyCameraEnabled = true;
        }

        ApplyImpulse(targetDirection * ropeStartForce);
        ropeState = RopeShootState.Flying;
    }

    /// <summary>One step of being pulled: toward the target, until close, blocked or let go.</summary>
    public void RopeFlying()
    {
        if (rbody == null)
        {
            return;
        }

        var toTarget = targetPoint - rbody.Position;
        if (toTarget.LengthSquared() > 1e-8f)
        {
            rbody.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY);
        }

        ApplyForce(targetDirection * ropeForce);
        weaponController?.ActivateFists();
        var bodyVelocity = rbody.Velocity;
        // Once level with the target, the vertical speed is taken out so that the character
        // doesn't overshoot the height it is aiming for.
        if (MathF.Abs(targetPoint.Y - rbody.Position.Y) <= SameHeightTolerance && bodyVelocity.Y != 0f)
        {
            velocity = new Vector3(bodyVelocity.X, 0f, bodyVelocity.Z);
        }

        if (AnimOnGround || _hasWall || input.jump)
        {
            RopeFlyCancel();
            return;
        }

        if (targetDistance < bodyVelocity.Length() * Time.FixedDeltaTime * FinishStepsAhead)
        {
            RopeFlyFinish();
            return;
        }

        if (input.shootRope && Time.GameTime - cooldownStartTime > cooldownTime)
        {
            // Back to Default first, since the Begin methods reject a new stage from Flying. If
            // this shot misses, the current flight ends too.
            ropeState = RopeShootState.Default;
            ShootRope();
        }
    }

    /// <summary>
    /// Lets go of the rope without touching the velocity, so the character carries on with its
    /// momentum. The flight pitched the body toward the target, so only the horizontal heading is
    /// kept.
    /// </summary>
    public void RopeFlyCancel()
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-8f)
        {
            SetBodyRotation(QuaternionMath.LookRotation(Vector3.Normalize(forward), Vector3.UnitY));
        }

        ropeState = RopeShootState.Default;
        ropeIsActive = false;
        rope?.Disable();
    }

    /// <summary>At the wall: stop half a metre off it, facing it, and climb.</summary>
    public void RopeFlyFinish()
    {
        velocity = Vector3.Zero;
        if (rbody != null)
        {
            rbody.Velocity = Vector3.Zero;
        }

        ropeState = RopeShootState.Default;
        animState = AnimState.WallClimb;
        ropeIsActive = false;
        var position = targetPoint + targetNormal * WallStandOff;
        // The normal points away from the wall, so its opposite makes the character face it.
        var rotation = QuaternionMath.LookRotation(-targetNormal, Vector3.UnitY);
        if (rbody != null)
        {
            rbody.Position = position;
            rbody.Rotation = rotation;
        }
        else
        {
            Transform.SetPositionAndRotation(position, rotation);
        }

        rope?.Disable();
    }

    /// <summary>After the drag delay the rope retracts and yanks what it caught toward the character.</summary>
    public void Drag()
    {
        if (Time.GameTime - startTime <= dragDelay)
        {
            return;
        }

        // The rope is released before the target is examined, so each exit below leaves the drag
        // finished, even when nothing gets pulled.
        rope?.Decrease();
        ropeIsActive = false;
        ropeState = RopeShootState.Default;
        // The target was stored before the delay and may have gone in the meantime.
        if (targetCollider == null || !IsAlive(targetCollider))
        {
            return;
        }

        var hitObject = HitObject(targetCollider);
        // The cases run from specific to general: a human, then an NPC, then a loose small part,
        // and last whatever rigid body the object belongs to. A general test placed earlier would
        // push characters without turning them into ragdolls.
        if (hitObject.GetComponent<Human>() is { } human)
        {
            human.ReplaceOnRagdoll(true, out var ragdoll, false);
            if (ragdoll?.GetComponentInChildren<Rigidbody>() is { } part)
            {
                Push(part, DragBodyMultiplier, DragBodyMultiplier, Vector3.Zero);
            }

            return;
        }

        if (hitObject.GetComponent<HumanoidStatusNPC>() is { } npc)
        {
            DragNpc(npc);
            return;
        }

        var own = hitObject.GetComponent<Rigidbody>();
        if (own != null && hitObject.Layer == PhysicsLayers.SmallDynamic)
        {
            DragPart(own);
            return;
        }

        if (hitObject.GetComponentInParent<Rigidbody>() is { } parentBody)
        {
            // Brakes are released before the push, as they would work against it.
            parentBody.GetComponent<DrivableCar>()?.ReleaseBrakes();
            Push(parentBody, DragVehicleMultiplier, DragVehicleUpMultiplier, movingTargetOffset);
        }
    }

    /// <summary>A velocity change toward the character by the distance's pull, plus the upward part.</summary>
    public void Push(Rigidbody r, float directionMultiplier, float upMultiplier, Vector3 offset)
    {
        r.Velocity = Vector3.Zero;
        // At distance 50 the pull is 24: a body gets 24 * 6 = 144 toward the character and 5 * 6 =
        // 30 up, a vehicle 36 and 5. As a velocity change, it does not depend on mass.
        var change = -targetDirection * ForceScale(targetDistance) * directionMultiplier + Vector3.UnitY * dragVerticalSpeedComponent * upMultiplier;
        r.AddForceAtPosition(change, r.Position + offset, ForceMode.VelocityChange);
    }

    /// <summary>The rope buttons show while a shot can be paid for, 0.5 s after they were hidden; the sprint button hides on the rope and on walls.</summary>
    public void HideShowButtons()
    {
        SprintButton?.SetActive(!ropeIsActive && animState != AnimState.WallClimb);
        if (CurrentStamina() >= StaminaCost && animState != AnimState.MoveAim)
        {
            foreach (var button in ShootRopeButtons)
            {
                if (button != null && !button.ActiveSelf)
                {
                    ActivateObjectWithDelay(button, RopeButtonsDelay);
                }
            }

            return;
        }

        foreach (var button in ShootRopeButtons)
        {
            button?.SetActive(false);
        }

        // Hiding restarts the delay, so a brief return of stamina doesn't make the buttons
        // flicker.
        activateTimer = 0f;
    }

    /// <summary>Shows <paramref name="screenObject"/> once the shared timer has run <paramref name="delay"/> seconds of physics steps.</summary>
    public void ActivateObjectWithDelay(GameObject screenObject, float delay)
    {
        if (screenObject.ActiveSelf)
        {
            return;
        }

        if (activateTimer < delay)
        {
            // With one hidden button and 0.02 s steps, a delay of 0.5 takes about 25 calls.
            activateTimer += Time.FixedDeltaTime;
            return;
        }

        screenObject.SetActive(true);
        activateTimer = 0f;
    }

    private Vector3 BodyPosition => rbody?.Position ?? Transform.Position;

    /// <summary>The rope's first stop along the ray: a wall to fly to or something to drag; <paramref name="stop"/> ends the search.</summary>
    private bool TryRopeTarget(in RaycastHit hit, out bool stop)
    {
        var hitObject = hit.Collider.GameObject;
        var layer = hitObject.Layer;
        stop = LayerInLayerMask(layer, DoNotShootThroughThisLayerMask);
        // The character's own colliders and hits within 1 are passed over without ending the
        // search, so the ray can go on to something farther away.
        if (stop || hitObject.CompareTag(PlayerTag) || hit.Distance <= MinRopeHitDistance)
        {
            return false;
        }

        // Stored before the hit is accepted, because the Begin methods and the rope calls work
        // from these fields. A later hit overwrites those of a rejected one.
        targetPoint = hit.Point;
        targetNormal = hit.Normal;
        targetCollider = hit.Collider;
        if (!isSuperFlying && LayerInLayerMask(layer, WallsLayerMask) && IsClimbAngle(hit.Normal) && EnableClimbWalls)
        {
            // The flight aims below the hit while the rope is drawn to the hit itself: with the
            // default offset, a hit at height 20 gives a flight to 19.
            targetPoint -= targetOffset;
            rope?.ShootTarget(targetPoint + targetOffset, ropeExpandTime, ropeStraighteningTime, false);
            BeginRopeFlyStage();
            PlayRopeSound();
            return true;
        }

        // A wall too flat or steep to climb also gets here and can still be dragged if its layer
        // allows it.
        if (LayerInLayerMask(layer, DragLayerMask) && animState != AnimState.WallClimb && !gliding)
        {
            PlayRopeSound();
            var dragged = HitObject(hit.Collider).Transform;
            movingTargetOffset = hit.Point - dragged.Position;
            rope?.ShootMovingTarget(dragged, movingTargetOffset, ropeExpandTime, ropeStraighteningTime, false);
            BeginDragStage();
            return true;
        }

        return false;
    }

    /// <summary>A rope flight meets a wall: at a wall angle it ends clinging there, otherwise it is cancelled.</summary>
    private void OnRopeFlightContact(Collision collision)
    {
        if (ropeState != RopeShootState.Flying || !LayerInLayerMask(collision.GameObject.Layer, WallsLayerMask) || collision.ContactCount == 0)
        {
            return;
        }

        var contact = collision.GetContact(0);
        targetPoint = contact.Point;
        targetNormal = contact.Normal;
        if (IsClimbAngle(contact.Normal))
        {
            RopeFlyFinish();
        }
        else
        {
            RopeFlyCancel();
        }
    }

    /// <summary>
    /// Turns the NPC into a ragdoll and pulls it by the hips. Where it has a smart controller, that
    /// is switched on first and given this character as a target, so the reaction is set up before
    /// the ragdoll replaces the body.
    /// </summary>
    private void DragNpc(HumanoidStatusNPC npc)
    {
        if (!npc.Ragdollable)
        {
            return;
        }

        if (npc.BaseNPC is { } character && HasController(character, BaseNPC.NPCControllerType.Smart))
        {
            character.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
            if (controller is SmartHumanoidController smart && body != null)
            {
                smart.AddTarget(body, false);
                smart.InitBackToDummyLogic();
            }
        }

        npc.ReplaceOnRagdoll(true, out var ragdoll);
        if (ragdoll != null && Human.GetHipsTransform(ragdoll)?.GameObject.GetComponent<Rigidbody>() is { } hips)
        {
            Push(hips, DragBodyMultiplier, DragBodyMultiplier, Vector3.Zero);
        }
    }

    /// <summary>A part of a ragdoll: the hips are pulled and the ragdoll is told to stay down.</summary>
    private void DragPart(Rigidbody own)
    {
        var hips = own.Transform;
        var examined = hips;
        // Climbs from the caught part to the object named hips, looking at no more than 21
        // transforms. If none has that name, the last one examined stands in for it.
        for (var i = 0; i <= MaxHipsWalk && examined != null; i++)
        {
            hips = examined;
            if (examined.Name == HipsName)
            {
                break;
            }

            examined = examined.Parent;
        }

        var offset = hips.Position - own.Position;
        var pushed = own;
        if (hips.GameObject.GetComponent<Rigidbody>() is { } hipsBody)
        {
            pushed = hipsBody;
            var wakeUper = hips.GameObject.GetComponentInChildren<RagdollWakeUper>();
            if (wakeUper != null && wakeUper.CurrentState != RagdollState.Ragdolled)
            {
                wakeUper.SetRagdollWakeUpStatus(false);
            }
        }

        Push(pushed, DragBodyMultiplier, DragBodyMultiplier, offset);
    }

    private static bool HasController(BaseNPC character, BaseNPC.NPCControllerType type)
    {
        foreach (var link in character.Controllers)
        {
            if (link.ControllerType == type && link.Controller != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object a hit stands for: the collider's rigid body's object, else the collider's own.</summary>
    private static GameObject HitObject(Collider collider) => collider.AttachedRigidbody?.GameObject ?? collider.GameObject;

    private Engine.Rendering.Ray RopeRay()
    {
        var view = CameraManager.InstanceOrNull?.ViewCamera;
        if (view == null)
        {
            // Without a camera the shot leaves from one unit above the character's position,
            // straight ahead.
            return new Engine.Rendering.Ray(Transform.Position + Vector3.UnitY, Transform.Forward);
        }

        var aim = TargetManager.HasInstance ? TargetManager.Instance.RopeAimPosition
            : new Vector3(Screen.Width * half, Screen.Height * half, 0f);
        return view.ScreenPointToRay(aim);
    }

    private void PlayRopeSound() => PointSoundManager.Instance?.PlaySoundAtPoint(Transform.Position, TypeOfSound.RopeShoot);

    /// <summary>
    /// Characters other than the player have unlimited stamina, so the cost comparison in
    /// HideShowButtons holds for any finite cost.
    /// </summary>
    private float CurrentStamina() => body is Player player ? player.stats.stamina.Current : float.PositiveInfinity;

    private void PayStamina()
    {
        if (body is Player player)
        {
            player.stats.stamina.SetAmount(-StaminaCost);
        }
    }

    private void SetBodyRotation(Quaternion rotation)
    {
        if (rbody != null)
        {
            rbody.Rotation = rotation;
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    /// <summary>An impulse on the body that also enters the working velocity written at the end of the step.</summary>
    private void ApplyImpulse(Vector3 impulse)
    {
        // A body without positive mass is skipped, because the impulse is divided by the mass
        // below.
        if (rbody == null || rbody.Mass <= 0f)
        {
            return;
        }

        rbody.AddForce(impulse, ForceMode.Impulse);
        // Move ends by assigning the working velocity to the body, which would wipe out the
        // impulse if it were not added here too.
        velocity += impulse / rbody.Mass;
    }

    /// <summary>A force over this physics step, as <see cref="ApplyImpulse"/>.</summary>
    private void ApplyForce(Vector3 force) => ApplyImpulse(force * Time.FixedDeltaTime);
}
