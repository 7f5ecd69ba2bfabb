/*
 * Flies and glides the character. ManageSuperFlying compares the player's flying state with
 * isSuperFlying and calls StartSuperFlying or StopSuperFlying on a change; in flight,
 * SuperFlyMovement turns and moves the rigidbody from the input, look point and camera.
 * OnFlightContact, fed by the collision callbacks, keeps the normal of a touched static wall,
 * which SuperFlyMovement reads to slide along it. SetGliding, EnoughHeightForGlide and Glide serve
 * the separate glide state, which ends when flight begins.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character.Stats;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private const float FlyInputDeadZone = 0.1f;
    private const float AimSmoothGain = 10f;
    private const float WaterFollowRate = 2f;
    private const float GlideProbeLift = 0.1f;
    private const float HorizontalCapsuleCentreY = 0.55f;
    private const int MaxGlideHits = 8;

    public float SuperFlyDefaultSpeed = 10f;
    public float SuperFlySpeed = 10f;
    public float SuperFlyBackwardsSpeed = 5f;
    public float SuperFlyStrafeSpeed = 5f;
    public float SuperFlyDefaultSprintSpeed = 30f;
    public float SuperFlySprintSpeed = 30f;

    /// <summary>Rate of turning toward the camera's yaw in flight.</summary>
    public float FlyRotationLerpMult = 10f;

    /// <summary>Largest pitch near the ground or water, degrees.</summary>
    public float MaxAngleNearTheGround = 5f;

    /// <summary>The flight buttons, toggled at start and stop at most once per <see cref="FlyInputsCD"/>.</summary>
    public GameObject?[] FlyInputs = new GameObject?[2];
    public float FlyInputsCD = 1f;
    /// <summary>
    /// Game time of the last toggle; the toggle returns it and the caller must store it for the
    /// cool-down to work.
    /// </summary>
    public float FlyInputsCDstart;

    /// <summary>Flight makes the body immune to being knocked down by collisions.</summary>
    public bool RDCollInvulOnFly;

    /// <summary>Flight makes the body immune to being knocked down by explosions.</summary>
    public bool RDExpInvulOnFly;

    public bool KeepFlyingAfterRagdoll = true;
    public float superheroAirSpeed = 5f;
    public float superheroFastAirSpeed = 10f;
    public float fallToGlideSpeed = 10f;
    public float MinHeightForGlide = 5f;

    /// <summary>
    /// Shared by all instances, so its contents hold only within one probe; a probe sees at most
    /// eight hits.
    /// </summary>
    private static readonly RaycastHit[] s_GlideHits = new RaycastHit[MaxGlideHits];

    /// <summary>
    /// Zero means no wall is touched; otherwise a unit direction away from the static object met in
    /// flight.
    /// </summary>
    private Vector3 collisionNormal;
    /// <summary>
    /// A one-shot flag: the next SuperFlyMovement counts as near a wall even without a contact,
    /// then clears it.
    /// </summary>
    private bool resetNearWalls;
    private bool flyNearWalls;
    private bool flyCameraEnabled;
    /// <summary>
    /// Records that flight itself raised the body's immunity, so a release with nothing held leaves
    /// the body's flag as it is.
    /// </summary>
    private bool collInvulHeld;
    private bool expInvulHeld;
    private Transform? cameraTransform;

    public bool FlyNearWalls => flyNearWalls;

    /// <summary>The fly camera mode is on because of a glide or a rope flight.</summary>
    public bool FlyCameraEnabled => flyCameraEnabled;

    /// <summary>Move step 3 for the player: flight follows the player's default move state.</summary>
    public void ManageSuperFlying()
    {
        var fly = body is Player { IsFlying: true };
        // The glide ends before flight starts, which also hands back the fly camera if the glide
        // had taken it.
        if (fly && gliding)
        {
            SetGliding(false);
        }

        if (fly && !isSuperFlying)
        {
            StartSuperFlying();
        }
        else if (!fly && isSuperFlying)
        {
            StopSuperFlying();
        }
    }

    public void StartSuperFlying()
    {
        if (rbody != null)
        {
            rbody.Drag = 1f;
        }

        if (RDCollInvulOnFly && body != null && !collInvulHeld)
        {
            body.RDCollInvul = true;
            collInvulHeld = true;
        }

        if (RDExpInvulOnFly && body != null && !expInvulHeld)
        {
            body.RDExpInvul = true;
            expInvulHeld = true;
        }

        FlyInputsCDstart = SwitchButtonsState(FlyInputs, FlyInputsCDstart, FlyInputsCD);
        // Set before the event, so listeners already see the body as flying; the stop does the
        // same in reverse.
        isSuperFlying = true;
        StartSuperFlyEvent?.Invoke();
    }

    public void StopSuperFlying()
    {
        if (rbody != null)
        {
            rbody.Drag = defaultDrag;
        }

        collisionNormal = Vector3.Zero;
        resetNearWalls = true;
        ReleaseCollisionInvul();
        ReleaseExplosionInvul();
        FlyInputsCDstart = SwitchButtonsState(FlyInputs, FlyInputsCDstart, FlyInputsCD);
        isSuperFlying = false;
        StopSuperFlyEvent?.Invoke();
        // Only the yaw is kept: a body at pitch 60 and yaw 90 ends upright at yaw 90, ready for
        // the vertical capsule.
        var yaw = QuaternionMath.EulerAngles(Transform.Rotation).Y;
        rbody?.MoveRotation(QuaternionMath.Euler(0f, yaw, 0f));
        SetCapsuleToVertical();
    }

    /// <summary>The flight item switches collision immunity; switched off in flight, the flight's hold is released at once.</summary>
    public void SetCollisionInvulStatus(bool status)
    {
        // Switching on during a flight only stores the wish; StartSuperFlying applies it at the
        // next take-off.
        RDCollInvulOnFly = status;
        if (!status && isSuperFlying)
        {
            ReleaseCollisionInvul();
        }
    }

    /// <summary>As <see cref="SetCollisionInvulStatus"/> for explosions.</summary>
    public void SetExplosionInvulStatus(bool status)
    {
        RDExpInvulOnFly = status;
        if (!status && isSuperFlying)
        {
            ReleaseExplosionInvul();
        }
    }

    /// <summary>Toggles every button once <paramref name="CD"/> has passed since <paramref name="CDstartTime"/>; answers the new start time.</summary>
    public static float SwitchButtonsState(GameObject?[] buttons, float CDstartTime, float CD)
    {
        var now = Time.GameTime;
        // With a start of 10 and a cool-down of 1, a call at 10.5 toggles nothing and returns 10;
        // a call at 11.2 toggles and returns 11.2.
        if (now < CDstartTime + CD)
        {
            return CDstartTime;
        }

        foreach (var button in buttons)
        {
            button?.SetActive(!button.ActiveSelf);
        }

        return now;
    }

    /// <summary>Shows every button again once the first is hidden and the cool-down has passed.</summary>
    public static void AutoResetButtonsState(GameObject?[] buttons, float CDstartTime, float CD)
    {
        // The first button stands for the whole set. This brings the buttons back when a stop fell
        // within the cool-down and its toggle was skipped.
        if (buttons.Length == 0 || buttons[0] is not { ActiveSelf: false } || Time.GameTime < CDstartTime + CD)
        {
            return;
        }

        foreach (var button in buttons)
        {
            button?.SetActive(true);
        }
    }

    /// <summary>Flight speeds and the melee speed from the player's stats.</summary>
    public void UpdatePlayerStats()
    {
        // A body that is not a player keeps its present speeds.
        if (body is not Player player)
        {
            return;
        }

        meleeWeaponAttackSpeedMultipler = player.stats.GetPlayerStat(StatsList.MeleeWeaponAttackSpeed);
        // One stat scales all the flight speeds from the default fields, so repeated calls do not
        // compound: a stat of 1.5 turns the default 10 into 15 forward and 30 into 45 when
        // sprinting.
        var s = player.stats.GetPlayerStat(StatsList.SuperFlySpeedMult);
        SuperFlySpeed = SuperFlyDefaultSpeed * s;
        SuperFlyStrafeSpeed = SuperFlyBackwardsSpeed = SuperFlyDefaultSpeed * s * half;
        SuperFlySprintSpeed = SuperFlyDefaultSprintSpeed * s;
    }

    /// <summary>The pitch limit near the ground or water; read in [0, 360), a nose-up pitch near 360 is limited too.</summary>
    public float LimitPitchNearGround(float pitch) => MathF.Min(pitch, MaxAngleNearTheGround);

    /// <summary>Root motion while flying: turns by the look point and moves along the camera.</summary>
    public void SuperFlyMovement(Vector3 lookDelta)
    {
        if (rbody == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var yawTurn = Quaternion.Identity;
        var pitchTurn = Quaternion.Identity;
        var r0 = rbody.Rotation;
        // Looked up once and kept; until a camera is found, the body's own forward and right stand
        // in.
        cameraTransform ??= CameraManager.InstanceOrNull?.ViewCamera?.Transform;
        var c = cameraTransform?.Forward ?? Transform.Forward;
        SetGravity(false);
        flyNearWalls = collisionNormal != Vector3.Zero;
        if (resetNearWalls)
        {
            flyNearWalls = true;
            resetNearWalls = false;
        }

        var move = input.inputMove;
        // Either axis reaching the dead zone counts as moving; this decides both the yaw turn and
        // whether velocity is written below.
        var moving = MathF.Abs(move.Y) >= FlyInputDeadZone || MathF.Abs(move.X) >= FlyInputDeadZone;
        if (input.sprint)
        {
            // Sprinting changes only the pitch. A look direction of (0, 1, 1) gives 45 degrees,
            // negated because a nose-up pitch is a negative X angle. With smoothing, a 0.02 s
            // frame takes 0.2 of it, so 9.
            var a = MathF.Atan2(lookDelta.Y, lookDelta.Z) * Mathf.Rad2Deg * (input.smoothAimRotation ? dt * AimSmoothGain : 1f);
            pitchTurn = QuaternionMath.Euler(-a, 0f, 0f);
        }
        else if (moving || isAiming)
        {
            // Without sprint only the yaw turns, and only while moving or aiming, so an idle flyer
            // can be looked at from all sides.
            var a = MathF.Atan2(lookDelta.X, lookDelta.Z) * Mathf.Rad2Deg * (input.smoothAimRotation ? dt * AimSmoothGain : 1f);
            yawTurn = QuaternionMath.Euler(0f, a, 0f);
        }

        var angles = QuaternionMath.EulerAngles(r0 * yawTurn * pitchTurn);
        var pitch = angles.X;
        var yaw = angles.Y;
        var sensor = SurfaceSensor;
        var nearSurface = AnimOnGround || (sensor != null && (sensor.AboveWater || sensor.InWater));
        // The pitch limit shows only in a sprint, since the other branch below rotates by yaw
        // alone.
        if (nearSurface)
        {
            pitch = LimitPitchNearGround(pitch);
            // Flying forward with the camera pointing down would push the body into the surface.
            // Only Y is removed, without normalising, so a direction of (0, -0.6, 0.8) keeps 0.8
            // of the speed.
            if (c.Y < 0f && move.Y > 0f)
            {
                c.Y = 0f;
            }
        }

        if (sensor is { InWater: true })
        {
            var position = rbody.Position;
            // Eases the height toward the water surface: a 0.02 s frame closes 4 percent of the
            // gap, and X and Z stay.
            rbody.MovePosition(Vector3Math.Lerp(position, new Vector3(position.X, sensor.CurrWaterSurfaceHeight, position.Z), WaterFollowRate * dt));
        }

        Quaternion target;
        if (flyNearWalls)
        {
            animatorWriter.TurnAnimMult = -1;
            // A negative dot product means heading into the wall. With direction (0.6, 0, 0.8) and
            // normal (0, 0, -1) the projection is (0.6, 0, 0), normalised to (1, 0, 0), so the
            // body slides along the wall at full speed.
            if (Vector3.Dot(c, collisionNormal) < 0f && move.Y > 0f)
            {
                c = Vector3Math.Normalized(Vector3Math.ProjectOnPlane(c, collisionNormal));
            }

            // Keeps a sprinting body from turning further while it touches the wall.
            target = r0;
        }
        else
        {
            animatorWriter.TurnAnimMult = 1;
            // Rebuilding the rotation from pitch and yaw drops any roll the combined turns
            // produced.
            target = QuaternionMath.Euler(pitch, yaw, 0f);
        }

        float speed;
        var sideSpeed = 0f;
        if (input.sprint)
        {
            speed = SuperFlySprintSpeed;
            rbody.MoveRotation(target);
            SetCapsuleToHorizontal();
        }
        else
        {
            sideSpeed = SuperFlyStrafeSpeed;
            speed = move.Y >= 0f ? SuperFlySpeed : SuperFlyBackwardsSpeed;
            // Blends from the current rotation to an upright one, so pitch left over from a sprint
            // fades out; a 0.02 s frame at rate 10 covers a fifth of the way.
            rbody.MoveRotation(Quaternion.Normalize(QuaternionMath.Lerp(rbody.Rotation, QuaternionMath.Euler(0f, yaw, 0f), dt * FlyRotationLerpMult)));
            SetCapsuleToVertical();
        }

        // Without input the velocity is left as it is, and the drag set at take-off slows the
        // body.
        if (!moving)
        {
            return;
        }

        if (input.sprint)
        {
            // Near a surface the sprint follows the levelled camera direction; elsewhere it
            // follows the body's nose, which the pitch turn steers.
            var direction = nearSurface ? c : Transform.Forward;
            rbody.Velocity = direction * forwardAmount * speed;
        }
        else
        {
            var right = cameraTransform?.Right ?? Transform.Right;
            rbody.Velocity = c * forwardAmount * speed + right * strafeAmount * sideSpeed;
        }
    }

    /// <summary>Starts or ends the glide; the fly camera follows it.</summary>
    public void SetGliding(bool setGliding)
    {
        if (setGliding && !gliding)
        {
            // The flag is set only if the camera mode exists and was switched, so ending the glide
            // does not reset a camera it never changed.
            if (CameraManager.InstanceOrNull is { } manager && manager.HasCameraMode(ModeType.Fly))
            {
                manager.SetMode(ModeType.Fly, false);
                flyCameraEnabled = true;
            }

            gliding = true;
        }
        else if (!setGliding && gliding)
        {
            if (flyCameraEnabled)
            {
                CameraManager.InstanceOrNull?.ResetCameraMode();
                flyCameraEnabled = false;
            }

            gliding = false;
        }
    }

    /// <summary>True while gliding; otherwise nothing solid within <see cref="MinHeightForGlide"/> below (trigger volumes do not count).</summary>
    public bool EnoughHeightForGlide()
    {
        // Coming close to the ground therefore does not make this test fail for a glide already
        // running.
        if (gliding)
        {
            return true;
        }

        // The lifted start keeps a floor at the body's feet in front of the ray. It also shortens
        // the reach: with the default 5 the ray ends 4.9 below the position.
        var origin = Transform.Position + Vector3.UnitY * GlideProbeLift;
        var count = Physics.RaycastNonAlloc(new Engine.Rendering.Ray(origin, -Vector3.UnitY), s_GlideHits, MinHeightForGlide,
            advancedSettings.GroundLayerMask, QueryTriggerInteraction.Collide);
        SortByDistance(s_GlideHits, count);
        for (var i = 0; i < count; i++)
        {
            // The query asks for trigger volumes too, so they are skipped here and the first solid
            // hit settles the answer.
            if (!s_GlideHits[i].Collider.IsTrigger)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The capsule stands along the body's up axis.</summary>
    public void SetCapsuleToVertical()
    {
        if (capsule != null && capsule.Direction != 1)
        {
            capsule.Direction = 1;
            capsule.Center = Vector3.UnitY;
        }
    }

    /// <summary>The capsule lies along the body's forward axis, only where it has room to.</summary>
    public void SetCapsuleToHorizontal()
    {
        if (capsule == null || capsule.Direction == 2 || rbody == null)
        {
            return;
        }

        // World position the centre would have once the capsule lies down, so the test below
        // checks the space it would fill.
        var centre = rbody.Position + Vector3.Transform(new Vector3(0f, HorizontalCapsuleCentreY, 0f), rbody.Rotation);
        // Distance from the centre to the middle of each rounded end; the floor of 0 covers a
        // capsule no longer than its own width.
        var halfSegment = MathF.Max(capsule.Height * half - capsule.Radius, 0f);
        var axis = Vector3.Transform(Vector3.UnitZ, rbody.Rotation) * halfSegment;
        // When something is in the way the capsule stays upright, and the next sprinting step
        // tries again.
        if (Physics.CheckCapsule(centre - axis, centre + axis, capsule.Radius, advancedSettings.GroundLayerMask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        capsule.Direction = 2;
        capsule.Center = new Vector3(0f, HorizontalCapsuleCentreY, 0f);
    }

    public void ResetDrag()
    {
        if (rbody != null)
        {
            rbody.Drag = defaultDrag;
        }
    }

    public void ResetCollisionNormal()
    {
        // Forgets the touched wall and, through the one-shot flag, holds the near-wall handling
        // for one more movement step.
        collisionNormal = Vector3.Zero;
        resetNearWalls = true;
    }

    /// <summary>A glide's working velocity: forward at the glide speed, steered by the move input.</summary>
    internal void Glide(ref Vector3 velocity, Vector3 camMove)
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        // X and Z are replaced, while Y keeps the fall speed. Facing +Z at the default speeds, a
        // camMove of (0, 0, 1) gives 5 + 10 = 15 and one of (0, 0, -1) gives -5.
        velocity.X = 0f;
        velocity.Z = 0f;
        velocity += Vector3Math.Normalized(forward) * superheroAirSpeed
            + new Vector3(camMove.X * superheroFastAirSpeed, 0f, camMove.Z * superheroFastAirSpeed);
    }

    private void OnFlightContact(Collision collision, bool entered)
    {
        if (!isSuperFlying)
        {
            return;
        }

        var layer = collision.GameObject.Layer;
        // Only the two static object layers count as walls; contacts with other layers leave the
        // normal unchanged.
        if (layer != PhysicsLayers.SimpleStaticObject && layer != PhysicsLayers.ComplexStaticObject)
        {
            return;
        }

        if (!entered)
        {
            collisionNormal = Vector3.Zero;
            return;
        }

        var impulse = collision.Impulse;
        // The impulse direction is preferred. A length of 0.0001 or less cannot be normalised
        // reliably, so the first contact's normal is used, or zero when there is no contact point.
        collisionNormal = impulse.LengthSquared() > 1e-8f ? Vector3.Normalize(impulse)
            : collision.ContactCount > 0 ? collision.GetContact(0).Normal
            : Vector3.Zero;
    }

    private void ReleaseCollisionInvul()
    {
        if (collInvulHeld && body != null)
        {
            body.RDCollInvul = false;
        }

        // Dropped even without a body, so the next take-off can raise the immunity again.
        collInvulHeld = false;
    }

    private void ReleaseExplosionInvul()
    {
        if (expInvulHeld && body != null)
        {
            body.RDExpInvul = false;
        }

        expInvulHeld = false;
    }
}
