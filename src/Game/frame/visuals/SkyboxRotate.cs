using Engine.Core;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>Turns the sky 0.35 degrees per second of game time, every physics step.</summary>
public sealed class SkyboxRotate : Component
{
    public const float DegreesPerSecond = 0.35f;

    protected override void FixedUpdate() => RenderSettings.SkyRotation = Time.GameTime * DegreesPerSecond;
}
