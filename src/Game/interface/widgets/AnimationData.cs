namespace Game.UI;

/// <summary>The animation look of an image: no content, the <see cref="ImageTransition.Animation"/> flag has no effect.</summary>
[Serializable]
public sealed class AnimationData
{
}
