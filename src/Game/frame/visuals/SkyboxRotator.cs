using Engine.Core;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>Turns the sky <see cref="SpeedMultiplier"/> degrees per second of game time, every frame.</summary>
public sealed class SkyboxRotator : Component
{
    public float m_speedMultiplier = 1f;

    public float SpeedMultiplier
    {
        get => m_speedMultiplier;
        set => m_speedMultiplier = value;
    }

    protected override void Update() => RenderSettings.SkyRotation = Time.GameTime * SpeedMultiplier;
}
