namespace Engine.Physics;

/// <summary>
/// Tyre grip over slip: rises linearly to <see cref="ExtremumValue"/> at <see cref="ExtremumSlip"/>,
/// falls to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays there. Values
/// multiply the wheel's load; <see cref="Stiffness"/> scales the whole curve (0 = no grip).
/// Forward slip is the slip ratio, sideways slip the slip angle in radians.
/// </summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>Grip factor at <paramref name="slip"/> (sign ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip) value = ExtremumSlip > 0f ? ExtremumValue * slip / ExtremumSlip : ExtremumValue;
        else if (slip >= AsymptoteSlip) value = AsymptoteValue;
        else value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return value * Stiffness;
    }

    /// <summary>The most grip the tyre gives at <paramref name="slip"/>: the peak while below the extremum (grip that holds), the curve beyond.</summary>
    internal readonly float Limit(float slip) => MathF.Abs(slip) <= ExtremumSlip ? ExtremumValue * Stiffness : Evaluate(slip);
}
