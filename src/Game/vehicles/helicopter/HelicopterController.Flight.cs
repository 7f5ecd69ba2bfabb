using System.Numerics;
using Engine.Maths;
using Engine.Physics;

namespace Game.Vehicle;

public sealed partial class HelicopterController
{
    /// <summary>
    /// The climb force follows the vertical stick: it grows with the stick, brakes toward 0 when the stick reverses
    /// it, and fades without input; at <see cref="MaximumHelicopterY"/> the machine is pushed down at full force.
    /// </summary>
    public void VerticalControl(float dt)
    {
        var v = verticalMovementInput;
        var f = verticalForce;
        if (v != 0f)
        {
            f = MathF.Sign(v) == MathF.Sign(f) || RoundsToZero(f)
                ? f + VerticalMovementVelocity * v
                : Mathf.Lerp(f, 0f, dt * VerticalMovementBrakeForce);
        }
        else
        {
            f = Mathf.Lerp(f, 0f, dt);
        }

        f = Math.Clamp(f, -MaxVerticalVelocity, MaxVerticalVelocity);
        if (MainRigidbody is not { } body)
        {
            verticalForce = f;
            return;
        }

        if (body.Position.Y >= MaximumHelicopterY)
        {
            f = -MaxVerticalVelocity;
        }

        verticalForce = f;
        body.AddForce(body.Transform.Up * f, ForceMode.Acceleration);
    }

    /// <summary>Whole-number rounding with halves away from zero: 0.5 is not 0.</summary>
    public static bool RoundsToZero(float value) => Math.Round(value, MidpointRounding.AwayFromZero) == 0.0;

    /// <summary>The main stick tilts the machine and slides it; released, tilt and slide fade out.</summary>
    public void TiltControl(float dt)
    {
        xTiltAngle = Math.Clamp(xTiltAngle + TiltAngleSpeed * xAccelerationInput, -MaxTiltAngle, MaxTiltAngle);
        zTiltAngle = Math.Clamp(zTiltAngle + TiltAngleSpeed * zAccelerationInput, -MaxTiltAngle, MaxTiltAngle);
        xForce = Math.Clamp(xForce - SideMovementForce * zAccelerationInput, -MaximumSideForce, MaximumSideForce);
        zForce = Math.Clamp(zForce + SideMovementForce * xAccelerationInput, -MaximumSideForce, MaximumSideForce);
        if (xAccelerationInput == 0f)
        {
            xTiltAngle = Mathf.LerpAngle(xTiltAngle, 0f, dt);
            zForce = Mathf.Lerp(zForce, 0f, dt);
        }

        if (zAccelerationInput == 0f)
        {
            zTiltAngle = Mathf.LerpAngle(zTiltAngle, 0f, dt);
            xForce = Mathf.Lerp(xForce, 0f, dt);
        }

        if (MainRigidbody is not { } body)
        {
            return;
        }

        var transform = body.Transform;
        transform.LocalEulerAngles = new Vector3(xTiltAngle, transform.LocalEulerAngles.Y, zTiltAngle);
        body.AddForce(transform.TransformDirection(new Vector3(xForce, 0f, zForce)), ForceMode.Acceleration);
    }

    /// <summary>The nose turns toward the point 100 m ahead of the camera, harder the farther it is off to the side.</summary>
    public void HeadingControl()
    {
        if (cameraTransform == null || MainRigidbody is not { } body)
        {
            return;
        }

        var aim = cameraTransform.Position + cameraTransform.Forward * HeadingAimDistance;
        var local = body.Transform.InverseTransformPoint(aim);
        var distance = local.Length();
        if (!(distance > 0f))
        {
            return;
        }

        var r = local.X / distance;
        body.AddRelativeTorque(new Vector3(0f, MathF.Sign(r) * TorqueForce * MathF.Abs(r), 0f));
    }
}
