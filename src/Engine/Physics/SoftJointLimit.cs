namespace Engine.Physics;

/// <summary>An angle limit of a character joint in degrees.</summary>
public record struct SoftJointLimit(float Limit);
