/*
 * Keeps a wheel model on its collider's pose and adjusts the collider's radius to ground contact.
 * Awake records the starting radius and the limit, Update moves the model each frame, and
 * FixedUpdate drives SlowUpdate, which changes the radius.
 */
using Engine.Core;
using Engine.Physics;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>Draws a wheel where its collider's suspension and spin put it; a wheel in the air grows a little to find the ground again.</summary>
public sealed class SimpleWheelController : Component
{
    public const float SlowUpdatePeriod = 0.1f;

    public WheelCollider? Wheel;
    public Transform? WheelModel;
    public Transform? WheelPoint;
    public bool IsBikeWheel;
    private float maxWheelRadius;
    private float startWheelRadius;
    private SlowUpdateProc? slowUpdate;

    /// <summary>
    /// Needs Awake to have run, since startWheelRadius is 0 before that.
    /// </summary>
    public void ResetWheelCollider()
    {
        if (Wheel != null)
        {
            Wheel.Radius = startWheelRadius;
        }
    }

    protected override void Awake()
    {
        if (WheelModel == null && Transform.ChildCount > 0)
        {
            WheelModel = Transform.GetChild(0);
        }

        Wheel ??= GetComponent<WheelCollider>();
        startWheelRadius = Wheel?.Radius ?? 0f;
        // The limit for growth in the air: a 0.35 wheel can reach 0.49.
        maxWheelRadius = 1.4f * startWheelRadius;
        slowUpdate = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
    }

    protected override void FixedUpdate() => slowUpdate?.ProceedOnFixedUpdate();

    protected override void Update()
    {
        if (WheelModel == null || Wheel == null)
        {
            return;
        }

        Wheel.GetWorldPose(out var position, out var rotation);
        if (IsBikeWheel && WheelPoint != null)
        {
            var point = WheelPoint.Position;
            // A bike wheel takes only its height from the suspension; X and Z come from
            // WheelPoint.
            position = new System.Numerics.Vector3(point.X, position.Y, point.Z);
        }

        WheelModel.SetPositionAndRotation(position, rotation);
    }

    private void SlowUpdate()
    {
        if (Wheel == null)
        {
            return;
        }

        // The step per call is one fixed time step: at 0.02 s the radius grows by 0.02 in the air
        // and shrinks by 0.04 on the ground. Going from 0.35 to 0.49 takes seven calls, and the
        // Min and Max stop it overshooting either end.
        var dt = Time.FixedDeltaTime;
        if (Wheel.IsGrounded)
        {
            if (Wheel.Radius > startWheelRadius)
            {
                Wheel.Radius = MathF.Max(startWheelRadius, Wheel.Radius - 2f * dt);
            }
        }
        else
        {
            Wheel.Radius = MathF.Min(maxWheelRadius, Wheel.Radius + dt);
        }
    }
}
