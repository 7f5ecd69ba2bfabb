namespace Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: time in seconds (or curve units), value and Hermite tangents.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
