namespace Engine.Physics;

/// <summary>A hinge motor: <see cref="TargetVelocity"/> in degrees per second, reached with at most <see cref="Force"/> newton-metres.</summary>
public record struct JointMotor(float TargetVelocity, float Force);
