using Engine.Core;
using Engine.Effects;

namespace Game.UI;

/// <summary>Keeps the particle system on its object moving in real time while the game is paused.</summary>
public sealed class UnscaledTimeParticle : Component
{
    public const float PausedTimeScale = 0.01f;

    private ParticleSystem? m_ParticleSystem;

    protected override void OnEnable() => m_ParticleSystem = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (m_ParticleSystem != null && Time.TimeScale < PausedTimeScale)
        {
            m_ParticleSystem.Simulate(Time.UnscaledDeltaTime);
        }
    }
}
