namespace Engine.Animation;

/// <summary>A clip of a playing state and its blend weight within the state (0..1).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
