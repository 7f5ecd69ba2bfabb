using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Vehicle;

/// <summary>
/// The spider mech's controller: the body leans to the ground under it (upright with no ground in reach), and the
/// rotating part keeps its front turned the way the camera looks.
/// </summary>
public sealed class MechSpiderController : MechController
{
    public const float RayDistance = 2f;
    public const float CameraOffset = -100f;

    [NonSerialized] private Transform? cameraTransform;
    [NonSerialized] private Quaternion targetRotation = Quaternion.Identity;

    public Quaternion TargetRotation => targetRotation;

    public override void Init(DrivableVehicle vehicle)
    {
        base.Init(vehicle);
        cameraTransform = Camera.Main?.Transform;
        targetRotation = Quaternion.Identity;
    }

    /// <summary>The rotation that stands the body's up axis on the ground's normal below it, or upright without ground.</summary>
    public void DetermineTargetRotation()
    {
        if (MainRigidbody is not { } body)
        {
            return;
        }

        var up = Vector3.Transform(Vector3.UnitY, body.Rotation);
        targetRotation = Physics.Raycast(body.Position, -up, out var hit, RayDistance, GroundMask.Value)
            ? QuaternionMath.FromToRotation(up, hit.Normal) * body.Rotation
            : Quaternion.Identity;
    }

    public void StabilizationOnSurface()
    {
        if (MainRigidbody is { } body)
        {
            body.Rotation = QuaternionMath.Lerp(body.Rotation, targetRotation, Time.DeltaTime);
        }
    }

    /// <summary>The rotating part looks at a point behind the camera, so its front (−Z) follows the view.</summary>
    public void HorizontalRotateControl()
    {
        if (drivableMech?.rotatedPart is not { } part || cameraTransform == null)
        {
            return;
        }

        var direction = cameraTransform.Position + cameraTransform.Forward * CameraOffset - part.Position;
        if (direction.LengthSquared() > 1e-8f)
        {
            part.Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
        }
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (IsInitialized)
        {
            DetermineTargetRotation();
        }
    }

    protected override void Update()
    {
        if (IsInitialized)
        {
            StabilizationOnSurface();
            HorizontalRotateControl();
        }
    }
}
