namespace Engine.Physics;

/// <summary>
/// A spring: <see cref="Spring"/> in newtons per metre (or newton-metres per degree for hinges),
/// <see cref="Damper"/> in newtons per metre per second, and <see cref="TargetPosition"/>: the rest
/// point (wheels: fraction of the suspension travel, 1 fully extended; hinges: degrees).
/// </summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
