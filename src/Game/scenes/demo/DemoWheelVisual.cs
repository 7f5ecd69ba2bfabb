using Engine.Core;
using Engine.Physics;

namespace Game.Scenes;

/// <summary>Puts a wheel model where its wheel collider's suspension and spin say.</summary>
public sealed class DemoWheelVisual : Component
{
    public WheelCollider? Wheel { get; set; }

    protected override void LateUpdate()
    {
        if (Wheel is null) return;
        Wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, rotation);
    }
}
