/*
 * Drives the tank in two loops that share the rotation arrays. The physics step turns gears, sets
 * wheel torque and brakes, then reads the controls and updates sound and particles; torque and
 * brakes therefore act on inputs, speed and the reversing flag left by the previous step. The
 * frame update adds wheel rpm to the rotation arrays, places wheel models and track bones on the
 * ground and scrolls the track textures. Both loops do nothing of this until the controller is
 * initialised and has a body.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.PlayerControls;

namespace Game.Vehicle;

public sealed partial class TankController
{
    /// <summary>
    /// Hits beyond this many are dropped from a wheel's ray.
    /// </summary>
    private const int MaxWheelRayHits = 8;
    /// <summary>
    /// One buffer serves all tanks; GroundBelow fills, reads and clears it within a single call, so
    /// nothing may keep its contents.
    /// </summary>
    private static readonly RaycastHit[] wheelRayHits = new RaycastHit[MaxWheelRayHits];

    /// <summary>Torque of one road wheel: driving forward each side takes throttle plus (left) or minus (right) the steering.</summary>
    public float SideTorque(WheelCollider wheel, float sideSign)
    {
        // In reverse both sides get the same negative torque, without steering or the torque
        // curve, until speed reaches ReverseMaxSpeed.
        if (reversing)
        {
            return speed < ReverseMaxSpeed ? EngineTorque * motorInput : 0f;
        }

        // A wheel in the air or spinning at the rpm limit in either direction gets no drive, so it
        // can't race away.
        if (!wheel.IsGrounded || MathF.Abs(wheel.Rpm) >= MaxWheelRpm)
        {
            return 0f;
        }

        // Throttle below zero counts as none here, since Brakes deals with it. Throttle 0.5 with
        // steering 1 gives the left side 1.5, clamped to 1, and the right side -0.5; steering
        // alone runs the sides against each other.
        var drive = Math.Clamp(Math.Clamp(motorInput, 0f, 1f) + Math.Clamp(sideSign * steerInput, -1f, 1f), -1f, 1f);
        return EngineTorque * drive * (EngineTorqueCurve?.Evaluate(speed) ?? 1f);
    }

    protected override void FixedUpdate()
    {
        // Runs before the check, so it also happens with the engine off.
        VehicleStep();
        if (!IsInitialized || !engineEnabled || MainRigidbody is not { } body)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        TurnGears(UselessGearTransformsLeft, WheelCollidersLeft, rotationValueLeft);
        TurnGears(UselessGearTransformsRight, WheelCollidersRight, rotationValueRight);
        Engine(body);
        Brakes();
        ReadInputs(body, dt);
        EngineSound(dt);
        Effects();
    }

    /// <summary>Each frame: the road wheels sit on the ground, the track follows them and scrolls with the middle wheel.</summary>
    protected override void Update()
    {
        // The engine flag is not tested, so wheels and tracks are still drawn while the engine is
        // off.
        if (!IsInitialized || MainRigidbody is not { } body)
        {
            return;
        }

        var dt = Time.DeltaTime;
        PlaceWheels(body, WheelTransformLeft, WheelCollidersLeft, TrackBoneTransformsLeft, rotationValueLeft, dt);
        PlaceWheels(body, WheelTransformsRight, WheelCollidersRight, TrackBoneTransformsRight, rotationValueRight, dt);
        ScrollTrack(TrackObjectLeft, rotationValueLeft);
        ScrollTrack(TrackObjectRight, rotationValueRight);
    }

    /// <summary>
    /// Rounds down: five wheels give index 2, four also give 2. An empty array would give 0, so
    /// callers rule that out first.
    /// </summary>
    private static int Middle(int count) => count / 2;

    private static void TurnGears(Transform[] gears, WheelCollider[] wheels, float[] rotation)
    {
        // The middle index is used on both arrays, so their lengths must match.
        if (wheels.Length == 0 || rotation.Length != wheels.Length)
        {
            return;
        }

        var middle = Middle(wheels.Length);
        var wheel = wheels[middle];
        var turn = wheel.Transform.Rotation * QuaternionMath.Euler(rotation[middle], wheel.SteerAngle, 0f);
        foreach (var gear in gears)
        {
            gear.Rotation = turn;
        }
    }

    private void Engine(Rigidbody body)
    {
        // Above MaxSpeed both sides lose their torque, but the hull torque below still applies.
        var underTop = speed <= MaxSpeed;
        foreach (var wheel in WheelCollidersLeft)
        {
            wheel.MotorTorque = underTop ? SideTorque(wheel, 1f) : 0f;
        }

        foreach (var wheel in WheelCollidersRight)
        {
            wheel.MotorTorque = underTop ? SideTorque(wheel, -1f) : 0f;
        }

        // The third wheel of either side stands for ground contact; a tank with fewer than three
        // wheels on both sides gets no hull torque.
        var onGround = (WheelCollidersLeft.Length > 2 && WheelCollidersLeft[2].IsGrounded)
            || (WheelCollidersRight.Length > 2 && WheelCollidersRight[2].IsGrounded);
        // Only the spin about the hull's own up axis counts, so pitching and rolling don't block
        // steering. Once it reaches 1 in either direction no more torque is added.
        var yawRate = Vector3.Dot(body.AngularVelocity, body.Transform.Up);
        if (onGround && MathF.Abs(yawRate) < 1f)
        {
            // Reversing flips the turn here; rolling backward without reversing is flipped in
            // ReadInputs instead, so the two never cancel out.
            var up = reversing ? -Vector3.UnitY : Vector3.UnitY;
            body.AddRelativeTorque(up * (steerInput * SteerTorque), ForceMode.Acceleration);
        }
    }

    private void Brakes()
    {
        var firstRpm = allWheelColliders.Count > 0 ? allWheelColliders[0].Rpm : 0f;
        float brake;
        if (motorInput == 0f)
        {
            // With no throttle, a slow tank that isn't steering is held by a light brake, 250 / 5
            // = 50 by default; a faster or turning one rolls freely.
            brake = speed < SmoothBrakeSpeed && MathF.Abs(steerInput) < 0.1f ? BrakeTorque / SmoothBrakeTorqueReducer : 0f;
        }
        else if (motorInput < -0.1f && firstRpm > MinSpeedToHardBrake)
        {
            // Backward throttle brakes while the first wheel still rolls forward fast: -0.5 gives
            // 125 by default. Once its rpm drops below 50, ReadInputs sets reversing and
            // SideTorque drives backward instead.
            brake = BrakeTorque * MathF.Abs(motorInput);
        }
        else
        {
            brake = 0f;
        }

        foreach (var wheel in allWheelColliders)
        {
            wheel.BrakeTorque = brake;
        }
    }

    private void ReadInputs(Rigidbody body, float dt)
    {
        motorInput = Controls.GetAxis(ThrottleAxeName);
        steerInput = Controls.GetAxis(SteerAxeName);
        var firstLeft = WheelCollidersLeft.Length > 0 ? WheelCollidersLeft[0].Rpm : 0f;
        var firstRight = WheelCollidersRight.Length > 0 ? WheelCollidersRight[0].Rpm : 0f;
        var firstRpm = allWheelColliders.Count > 0 ? allWheelColliders[0].Rpm : 0f;
        reversing = motorInput < 0f && firstRpm < SpeedToReversing;
        // Both front wheels must roll backward faster than 10 rpm; SideTorque and Engine then see
        // the flipped steering.
        if (firstLeft < MoveDownRpm && firstRight < MoveDownRpm && !reversing)
        {
            steerInput = -steerInput;
        }

        // Has no sign, so it grows in reverse too; the speed limits are compared with this scaled
        // value, not with the body's velocity.
        speed = body.Velocity.Length() * ToShowSpeedMultipler;
        var forward = Vector3.Dot(body.Velocity, body.Transform.Forward);
        // Measured along the hull's forward axis; a zero step gives 0 instead of dividing by it.
        acceleration = dt > 0f ? (forward - lastVelocity) / dt : 0f;
        lastVelocity = forward;
        // Drag grows with forward acceleration, 5 giving 0.5, and is 0 when slowing down or at
        // steady speed.
        body.Drag = Math.Clamp(acceleration / AccelerationReducer, 0f, 1f);
        // The sides are summed with their signs: 100 and 100 give 2000 by default, while 100 and
        // -100, turning on the spot, stay at the idle 1000.
        engineRPM = Mathf.Clamp(MathF.Abs(firstLeft + firstRight) * EngineRpmMultipler + MinEngineRPM, MinEngineRPM, MaxEngineRPM);
    }

    /// <summary>Pitch and volume glide toward what the engine speed and the inputs ask for.</summary>
    private void EngineSound(float dt)
    {
        if (EngineRunningAudioSource is not { } source)
        {
            return;
        }

        var range = MinEngineRPM + MaxEngineRPM;
        // With default limits, idle gives (1000 - 667) / 6000, about 0.06; adding the least load
        // of 0.35 makes the idle pitch target about 0.64.
        var rpmShare = range > 0f ? (engineRPM + MinEngineRPM / -1.5f) / range : 0f;
        var load = Math.Clamp(Math.Clamp(motorInput, 0f, 1f) + Math.Clamp(MathF.Abs(steerInput), 0f, 0.5f), 0.35f, 0.85f);
        var target = Mathf.Lerp(0.4f, 1f, rpmShare + load);
        // Closes a share of the remaining gap each step, 4% for a step of 0.02 s, so pitch never
        // jumps with the input.
        source.Pitch = Mathf.Lerp(source.Pitch, target, 2f * dt);
        var volume = Math.Clamp(Math.Clamp(MathF.Abs(motorInput), 0f, 1f) + Math.Clamp(MathF.Abs(steerInput), 0f, 1f), 0.35f, 0.85f) * currentVolume;
        source.Volume = Mathf.Lerp(source.Volume, volume, 2f * dt);
    }

    private void Effects()
    {
        // Both bounds are needed, as the emitter list is empty whenever the effects have been
        // returned.
        for (var i = 0; i < wheelParticles.Count && i < allWheelColliders.Count; i++)
        {
            Emit(wheelParticles[i], speed > SmokeInitMinSpeed && allWheelColliders[i].IsGrounded);
        }

        Emit(normalExhaust, speed < NormalExhaustMaxSpeed);
        Emit(heavyExhaust, MathF.Abs(motorInput) > 0.1f || MathF.Abs(steerInput) > 0.1f);
    }

    private static void Emit(ParticleSystem? emitter, bool on)
    {
        // Called every step, so Play and Stop are issued only when the state has to change.
        if (emitter == null || emitter.IsEmitting == on)
        {
            return;
        }

        if (on)
        {
            emitter.Play();
        }
        else
        {
            emitter.Stop();
        }
    }

    private void PlaceWheels(Rigidbody body, Transform[] models, WheelCollider[] wheels, Transform[] bones, float[] rotation, float dt)
    {
        var up = body.Transform.Up;
        for (var i = 0; i < wheels.Length && i < rotation.Length; i++)
        {
            var wheel = wheels[i];
            var centre = wheel.Transform.TransformPoint(wheel.Center);
            // The ray spans full suspension travel plus the radius; with no ground in that range
            // the wheel hangs at full travel.
            var reach = (wheel.SuspensionDistance + wheel.Radius) * wheel.Transform.LossyScale.Y;
            var position = GroundBelow(body, centre, -up, reach, out var ground)
                ? ground + up * wheel.Radius
                : centre - up * wheel.SuspensionDistance;
            // One turn a minute is 6 degrees a second, so 60 rpm adds 360 degrees each second. The
            // sum is kept in the caller's array for gears and track.
            rotation[i] += wheel.Rpm * RpmMultipler * dt;
            if (i < models.Length)
            {
                models[i].SetPositionAndRotation(position, wheel.Transform.Rotation * QuaternionMath.Euler(rotation[i], wheel.SteerAngle, 0f));
            }

            // Models and bones may be fewer than the colliders; the rest of the wheels still turn.
            if (i < bones.Length)
            {
                bones[i].Position = position + up * TrackOffset;
            }
        }
    }

    /// <summary>The nearest solid surface along the ray that is not part of the tank's own body.</summary>
    private static bool GroundBelow(Rigidbody body, Vector3 origin, Vector3 direction, float reach, out Vector3 point)
    {
        var count = Physics.RaycastNonAlloc(new Ray(origin, direction), wheelRayHits, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        var best = float.PositiveInfinity;
        point = default;
        for (var i = 0; i < count; i++)
        {
            var hit = wheelRayHits[i];
            // Cleared so the static buffer doesn't keep colliders alive after the call.
            wheelRayHits[i] = default;
            // The parent test also catches parts under the tank that have a rigidbody of their
            // own. Hits are compared by distance, so their order in the buffer doesn't matter.
            if (hit.Collider.AttachedRigidbody == body || hit.Collider.Transform.IsChildOf(body.Transform) || hit.Distance >= best)
            {
                continue;
            }

            best = hit.Distance;
            point = hit.Point;
        }

        return best < float.PositiveInfinity;
    }

    private void ScrollTrack(MeshRenderer? track, float[] rotation)
    {
        if (track?.Material is not { } material || rotation.Length == 0)
        {
            return;
        }

        // With a multiplier of 1, one full wheel turn moves the texture by 360 / 1000 = 0.36.
        var offset = new Vector2(rotation[Middle(rotation.Length)] / OffsetReducer * TrackScrollSpeedMultipler, 0f);
        material.SetTextureOffset(Material.MainTexture, offset);
        // The bump map moves by the same offset, or its relief would slide across the main
        // texture.
        material.SetTextureOffset(BumpMap, offset);
    }
}
