namespace Engine.Physics;

/// <summary>Angle range of a hinge in degrees, <see cref="Min"/> ≤ <see cref="Max"/>.</summary>
public record struct JointLimits(float Min, float Max);
