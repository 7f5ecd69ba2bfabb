namespace Engine.Animation;

/// <summary>One test of a transition against a parameter.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
