namespace Engine.UI;

/// <summary>Shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
}
