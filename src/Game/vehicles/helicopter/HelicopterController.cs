/*
 * Flies one helicopter for as long as a pilot holds it. Init resets the flight state and starts
 * EnterIn, which sets IsInitialized once the cabin animation is over; until then FixedUpdate reads
 * no sticks. After that each physics step reads the axes and runs FlightStep, which updates rotor
 * speed, ground test and gravity before the vertical, tilt and heading controls use them. Rotor
 * speed is kept on the DrivableHelicopter, so it outlives a change of pilot. DeInit stops control
 * at once but may delay both the hand-back and the tip-over, so Init, CompleteDeInit and
 * CancelEvacuationTilt deal with calls still pending.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// The helicopter's driving controller: after the cabin animation it spins the rotors up, lifts off once they are
/// fast enough, climbs and sinks on the vertical stick, tilts and slides on the main stick and turns the nose toward
/// the camera's aim; a pilot who jumps out in the air leaves the machine to tip over and fall.
/// </summary>
public sealed partial class HelicopterController : VehicleController
{
    /// <summary>
    /// This axis feeds the x input, which tilts about the X axis and therefore slides the machine
    /// along Z; the "Horizontal" axis does the reverse.
    /// </summary>
    public const string XAccelerationAxisName = "Vertical";
    public const string ZAccelerationAxisName = "Horizontal";
    public const string VerticalMovementAxisName = "Vertical_Heli";
    public const float GroundCheckRayDistance = 1f;
    public const float GroundCheckRayLift = 0.2f;
    public const float JumpOutFromHelicopterAnimationLenght = 2.7f;
    public const float EnterInAnimationLength = 5f;
    /// <summary>
    /// Used twice in EvacuationTilt: as a change of speed to the side and as an angular
    /// acceleration for the roll.
    /// </summary>
    public const float EvacuationForce = 2f;
    public const float MaximumHelicopterY = 300f;
    public const float HeadingAimDistance = 100f;
    public const float LooseAngularDrag = 0.05f;

    public LayerMask GroundLayerMask = PhysicsLayers.Ground;
    /// <summary>
    /// Degrees added per physics step at full stick, not per second: at 1 the limit of 30 is
    /// reached after 30 steps.
    /// </summary>
    public float TiltAngleSpeed = 1f;
    public float MaxTiltAngle = 30f;
    /// <summary>
    /// Added to the climb force per physics step at full stick, so 0.2 needs about 100 steps to go
    /// from 0 to the limit of 20.
    /// </summary>
    public float VerticalMovementVelocity = 0.2f;
    public float MaxVerticalVelocity = 20f;
    public int VerticalMovementBrakeForce = 6;
    public float SideMovementForce = 0.5f;
    public float MaximumSideForce = 25f;
    public float TorqueForce = 200000f;
    /// <summary>
    /// DrivableHelicopter also reads this from the controller template, as the divisor of the ratio
    /// that sets rotor pitch and drag, so changing it changes those too.
    /// </summary>
    public float MaxBladesRotateSpeed = 20f;
    /// <summary>
    /// Rotor speed rises by 1 per second, so a standing rotor needs about 10 s of control to reach
    /// 10 and lift off.
    /// </summary>
    public float AvaibleToFlyBladesRotateSpeed = 10f;
    public float RigidbodyAngularDrag = 2f;
    public AudioClip? OpenCabineSound;

    [NonSerialized] [StateHash] private bool isGrounded = true;
    [NonSerialized] [StateHash] private bool avaibleToFly;
    [NonSerialized] private DrivableHelicopter? currentHelicopter;
    [NonSerialized] [StateHash] private float verticalMovementInput;
    [NonSerialized] [StateHash] private float xAccelerationInput;
    [NonSerialized] [StateHash] private float zAccelerationInput;
    [NonSerialized] private Transform? cameraTransform;
    /// <summary>
    /// Acceleration along the machine's own up axis, carried from step to step; VerticalControl
    /// changes it gradually and limits it.
    /// </summary>
    [NonSerialized] [StateHash] private float verticalForce;
    [NonSerialized] [StateHash] private float xTiltAngle;
    [NonSerialized] [StateHash] private float zTiltAngle;
    [NonSerialized] [StateHash] private float zForce;
    [NonSerialized] [StateHash] private float xForce;
    [NonSerialized] private Action? deInitAction;
    [NonSerialized] private Routine? enterRoutine;
    [NonSerialized] private WaitForSeconds? enterWait;
    /// <summary>
    /// The body to tip over, kept apart from MainRigidbody because the tilt runs later than DeInit;
    /// null means there is nothing to tip.
    /// </summary>
    [NonSerialized] private Rigidbody? evacuationBody;
    [NonSerialized] private Action? evacuationTilt;
    [NonSerialized] private Action? delayedDeInit;

    /// <summary>
    /// Result of the last FlightStep's ray, or true from Init until the first one. The guns stay
    /// silent while it is true.
    /// </summary>
    public bool IsGrounded => isGrounded;

    public bool AvaibleToFly => avaibleToFly;

    public bool InitializedGetter => IsInitialized;

    public float VerticalForce
    {
        get => verticalForce;
        set => verticalForce = value;
    }

    public float VerticalMovementInput
    {
        get => verticalMovementInput;
        set => verticalMovementInput = value;
    }

    public float XTiltAngle => xTiltAngle;

    public float ZTiltAngle => zTiltAngle;

    public Vector3 SideForce => new(xForce, 0f, zForce);

    /// <summary>The tip-over of an empty helicopter left in the air is still to come.</summary>
    public bool EvacuationPending => evacuationTilt != null && IsInvoking(evacuationTilt);

    public DrivableHelicopter? Helicopter => currentHelicopter;

    public override VehicleType GetVehicleType() => VehicleType.Copter;

    /// <summary>No control during the cabin animation; the flight starts <see cref="EnterInAnimationLength"/> s later.</summary>
    public override void Init(DrivableVehicle vehicle)
    {
        // Stops a tip-over this same controller still has pending, which would otherwise roll the
        // machine under its new pilot.
        CancelEvacuationTilt();
        base.Init(vehicle);
        // Cleared after base.Init so that only EnterIn gives control.
        IsInitialized = false;
        currentHelicopter = vehicle as DrivableHelicopter;
        // With neither camera found this stays null and HeadingControl does nothing; the other
        // controls still work.
        cameraTransform = CameraManager.InstanceOrNull?.ViewCamera?.Transform ?? Engine.Rendering.Camera.Main?.Transform;
        isGrounded = true;
        avaibleToFly = false;
        verticalForce = 0f;
        verticalMovementInput = 0f;
        xAccelerationInput = 0f;
        zAccelerationInput = 0f;
        ZeroTilt();
        // Needs currentHelicopter, which is set above, to know whether this vehicle animates
        // getting in.
        OpenCabine(true);
        StopRoutine(enterRoutine);
        enterRoutine = StartRoutine(EnterIn());
    }

    /// <summary>Opens or closes the cabin of the tuning copy while the vehicle animates getting in and out.</summary>
    public void OpenCabine(bool getIn)
    {
        if (VehicleSpecific is not HelicopterSpecific { CabinAnimator: { } animator } specific || currentHelicopter is not { AnimateGetInOut: true })
        {
            return;
        }

        // The bool goes first, so the animator already knows the direction when the trigger fires.
        animator.SetBool(specific.EnterAnimationKey, getIn);
        animator.SetTrigger(specific.OpenHelicopterKey);
        if (OpenCabineSound != null)
        {
            EngineAudioSource?.PlayOneShot(OpenCabineSound);
        }
    }

    /// <summary>
    /// On the ground the machine settles under gravity with its rotors capped; in the air it tips over 2.7 s later.
    /// The hand-back waits for the cabin animation.
    /// </summary>
    public override void DeInit(Action? callbackAfterDeInit)
    {
        // Leaving during the cabin animation must stop the wait, or EnterIn would give control
        // back after the pilot has gone.
        StopRoutine(enterRoutine);
        enterRoutine = null;
        if (MainRigidbody is { } body)
        {
            // Uses the last ground test; leaving before the first flight step counts as grounded
            // because Init set it so.
            if (isGrounded)
            {
                body.UseGravity = true;
                body.AngularDrag = LooseAngularDrag;
                CapBlades();
            }
            else
            {
                evacuationBody = body;
                evacuationTilt ??= EvacuationTilt;
                // Cancelling first keeps a single tip-over pending, timed from the latest exit.
                CancelInvoke(evacuationTilt);
                Invoke(evacuationTilt, JumpOutFromHelicopterAnimationLenght);
                // Lets the helicopter cancel the tilt itself when it is driven again or removed,
                // even if another controller has taken over by then.
                currentHelicopter?.NoteEvacuation(this);
            }
        }

        IsInitialized = false;
        ZeroTilt();
        OpenCabine(false);
        // Stored because the hand-back may run later through DelayedDeInit, which takes no
        // argument.
        deInitAction = callbackAfterDeInit;
        if (VehicleSpecific is HelicopterSpecific specific)
        {
            delayedDeInit ??= DelayedDeInit;
            CancelInvoke(delayedDeInit);
            // With the default 3 s the hand-back comes after the 2.7 s tip-over; a shorter time in
            // the tuning copy reverses that order.
            Invoke(delayedDeInit, specific.GetOutAnimationTime);
        }
        else
        {
            base.DeInit(deInitAction);
        }
    }

    /// <summary>
    /// Brings a waiting hand-back forward to now. With none pending it does nothing, so the
    /// callback is not run a second time from here.
    /// </summary>
    public override void CompleteDeInit()
    {
        if (delayedDeInit != null && IsInvoking(delayedDeInit))
        {
            CancelInvoke(delayedDeInit);
            DelayedDeInit();
        }
    }

    /// <summary>The empty machine rolls over and falls.</summary>
    public void EvacuationTilt()
    {
        var body = evacuationBody;
        // Cleared before use, so a second call finds no body and pushes nothing.
        evacuationBody = null;
        if (body == null)
        {
            return;
        }

        // A machine that was able to fly had gravity off and would hang in the air without this.
        body.UseGravity = true;
        body.AngularDrag = LooseAngularDrag;
        // VelocityChange ignores mass, so a heavy machine gets the same sideways speed as a light
        // one.
        body.AddForce(body.Transform.Right * EvacuationForce, ForceMode.VelocityChange);
        body.AddTorque(-body.Transform.Forward * EvacuationForce, ForceMode.Acceleration);
    }

    /// <summary>Someone took the controls again before the empty machine tipped over.</summary>
    public void CancelEvacuationTilt()
    {
        if (evacuationTilt != null)
        {
            CancelInvoke(evacuationTilt);
        }

        evacuationBody = null;
    }

    public override void StopVehicle(bool inMoment)
    {
        StopRoutine(enterRoutine);
        enterRoutine = null;
        IsInitialized = false;
        // Leaves the rotors no faster than lift-off speed, from where they run down once no
        // controller is attached.
        CapBlades();
    }

    /// <summary>In water the flight ends: the rotors run down and the machine levels and sinks.</summary>
    public override void Drowning()
    {
        // Repeated on each physics step in the water. With IsInitialized cleared, FixedUpdate goes
        // no further than this call.
        DisableEngine();
        StopRoutine(enterRoutine);
        enterRoutine = null;
        IsInitialized = false;
        if (currentHelicopter != null)
        {
            CapBlades();
            if (currentHelicopter.CurrentBladesRotateSpeed > 0f)
            {
                // Done here because DrivableHelicopter slows the rotors only when it has no
                // controller.
                currentHelicopter.CurrentBladesRotateSpeed = MathF.Max(0f, currentHelicopter.CurrentBladesRotateSpeed - Time.FixedDeltaTime);
            }
        }

        xAccelerationInput = 0f;
        zAccelerationInput = 0f;
        // With both inputs at 0 this only fades the tilt and slide that are left.
        TiltControl(Time.FixedDeltaTime);
        // Acts as a stick held fully down: a climb force is first braked toward 0, then grows
        // downward by 0.2 a step to -20.
        verticalMovementInput = -1f;
        VerticalControl(Time.FixedDeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (DrivableVehicle?.WaterSensor is { InWater: true })
        {
            Drowning();
        }

        if (!IsInitialized)
        {
            return;
        }

        VehicleStep();
        // Tested again because control may have ended during VehicleStep, and a flight step must
        // not follow that.
        if (!IsInitialized)
        {
            return;
        }

        xAccelerationInput = Controls.GetAxis(XAccelerationAxisName);
        // Negated so that an axis value of 1 gives -1 here, which TiltControl turns into a slide
        // toward +X and a negative Z tilt.
        zAccelerationInput = -Controls.GetAxis(ZAccelerationAxisName);
        verticalMovementInput = Controls.GetAxis(VerticalMovementAxisName);
        FlightStep(Time.FixedDeltaTime);
    }

    /// <summary>One physics step of a flight: rotors, ground test, gravity, then the sticks.</summary>
    public void FlightStep(float dt)
    {
        if (currentHelicopter == null || MainRigidbody is not { } body)
        {
            return;
        }

        // The sum is clamped, so a speed of 19.99 plus a step of 0.02 stays at 20.
        var blades = Math.Clamp(currentHelicopter.CurrentBladesRotateSpeed + dt, 0f, MaxBladesRotateSpeed);
        currentHelicopter.CurrentBladesRotateSpeed = blades;
        avaibleToFly = blades >= AvaibleToFlyBladesRotateSpeed;
        var up = body.Transform.Up;
        // The ray runs along the machine's own down axis, from 0.2 above its position to 0.8
        // below. The lift keeps ground level with the position in front of the ray's start.
        isGrounded = Physics.Raycast(body.Position + up * GroundCheckRayLift, -up, GroundCheckRayDistance, GroundLayerMask.Value, QueryTriggerInteraction.Ignore);
        // Once the rotors are fast enough the climb force alone decides height; before that
        // gravity holds the machine down.
        body.UseGravity = !avaibleToFly;
        if (!avaibleToFly)
        {
            return;
        }

        // Runs on the ground as well, since this force is what lifts the machine off.
        VerticalControl(dt);
        if (isGrounded)
        {
            // Drops stored tilt and slide, so the next take-off starts level instead of resuming
            // the old slide.
            ZeroTilt();
            return;
        }

        TiltControl(dt);
        HeadingControl();
    }

    private IEnumerator EnterIn()
    {
        enterWait ??= new WaitForSeconds(EnterInAnimationLength);
        yield return enterWait;
        enterRoutine = null;
        IsInitialized = true;
        if (MainRigidbody is { } body)
        {
            // Stronger turning drag for flight, against the torque of HeadingControl; DeInit and
            // EvacuationTilt set the loose value again.
            body.AngularDrag = RigidbodyAngularDrag;
        }
    }

    private void CapBlades()
    {
        if (currentHelicopter != null)
        {
            // Only ever lowers the speed: 20 becomes 10, while 6 stays 6.
            currentHelicopter.CurrentBladesRotateSpeed = MathF.Min(currentHelicopter.CurrentBladesRotateSpeed, AvaibleToFlyBladesRotateSpeed);
        }
    }

    private void ZeroTilt()
    {
        xTiltAngle = 0f;
        zTiltAngle = 0f;
        xForce = 0f;
        zForce = 0f;
    }

    private void DelayedDeInit() => base.DeInit(deInitAction);
}
