using Engine.Input;

namespace Game.Scenes;

/// <summary>The demo car on the virtual axes: "Vertical" throttle (W/S), "Horizontal" steer (A/D), "Jump" handbrake (Space).</summary>
public sealed class VirtualDemoCarInput : IDemoCarInput
{
    public float Throttle => VirtualInput.GetAxis("Vertical");

    public float Steer => VirtualInput.GetAxis("Horizontal");

    public bool Handbrake => VirtualInput.GetButton("Jump");
}
