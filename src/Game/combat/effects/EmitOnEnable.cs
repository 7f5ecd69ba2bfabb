using Engine.Core;
using Engine.Effects;

namespace Game.Particles;

/// <summary>Its object's emitter emits while this is enabled and stops when it is disabled.</summary>
public sealed class EmitOnEnable : Component
{
    private ParticleSystem? emitter;

    protected override void Awake() => emitter = GetComponent<ParticleSystem>();

    protected override void OnEnable() => emitter?.Play();

    protected override void OnDisable() => emitter?.Stop();
}
