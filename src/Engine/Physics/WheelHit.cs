using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a wheel touches the ground (world space): load in newtons, slips as in <see cref="WheelFrictionCurve"/>.</summary>
public struct WheelHit
{
    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    /// <summary>Rolling direction of the tyre on the ground.</summary>
    public Vector3 ForwardDir { get; internal set; }

    public Vector3 SidewaysDir { get; internal set; }

    /// <summary>Suspension force pressing the wheel on the ground (N).</summary>
    public float Force { get; internal set; }

    /// <summary>Slip ratio: positive when the tyre spins faster than the ground passes.</summary>
    public float ForwardSlip { get; internal set; }

    /// <summary>Slip angle in radians: positive when the tyre slides to its right.</summary>
    public float SidewaysSlip { get; internal set; }

    public Collider Collider { get; internal set; }
}
