using System.Numerics;
using Engine.Animation;
using Engine.Resources;

namespace Game.UI;

/// <summary>An appearing animation: alpha curve over progress, speed, and the slide along one axis.</summary>
public sealed class PresentationConfig : DataAsset
{
    public Configuration config = new();

    public float IncreaseAnimationProgress(float progress, float time) => progress + config.animationSpeed * time;

    public float DecreaseAnimationProgress(float progress, float time) => progress - config.animationSpeed * time;

    public float EvaluateAnimation(float t) => config.alphaCurve.Evaluate(t);

    public float DeltaPosition() => config.deltaPosition;

    public MoveAxis Axis() => config.axis;

    /// <summary>The offset of the slide at curve value <paramref name="value"/>.</summary>
    public Vector2 Offset(float value)
    {
        var distance = (1f - value) * config.deltaPosition;
        return config.axis == MoveAxis.X ? new Vector2(distance, 0f) : new Vector2(0f, distance);
    }

    [Serializable]
    public sealed class Configuration
    {
        public AnimationCurve alphaCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        public float animationSpeed = 4f;
        public MoveAxis axis = MoveAxis.Y;
        public float deltaPosition = -40f;
    }
}
