namespace Engine.Animation;

/// <summary>
/// A layer of a controller: its own state machine, blended over the layers below by its weight and
/// mask (layer 0 always counts fully). <see cref="IKPass"/> asks for the IK callback of this layer.
/// </summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name)
    {
        Name = name;
        StateMachine = new AnimatorStateMachine(name, null);
    }

    public string Name { get; }

    public AnimatorStateMachine StateMachine { get; }

    /// <summary>Weight at start, 0..1.</summary>
    public float DefaultWeight { get; set; } = 1f;

    public AvatarMask? Mask { get; set; }

    public bool IKPass { get; set; }
}
