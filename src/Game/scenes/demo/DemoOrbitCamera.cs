using System.Numerics;
using Engine.Core;

namespace Game.Scenes;

/// <summary>Circles the camera around a point at a fixed height, looking at it.</summary>
public sealed class DemoOrbitCamera : Component
{
    public Vector3 Center { get; set; } = new(0f, 6f, 0f);

    /// <summary>Metres from the centre in the ground plane.</summary>
    public float Radius { get; set; } = 100f;

    /// <summary>Metres above the centre.</summary>
    public float Height { get; set; } = 42f;

    /// <summary>Degrees per second; positive turns +Z toward +X.</summary>
    public float DegreesPerSecond { get; set; } = 8f;

    private float angle = 200f;

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        var radians = angle * MathF.PI / 180f;
        Transform.Position = Center + new Vector3(MathF.Sin(radians) * Radius, Height, MathF.Cos(radians) * Radius);
        Transform.LookAt(Center);
    }
}
