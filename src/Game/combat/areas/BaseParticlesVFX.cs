/*
 * Plays a list of particle systems for as long as the inherited timer runs. Expiry in the base's
 * fixed step reaches the StopEffect override, which is what stops the systems. ActivateFX and
 * DeactivateFX play and stop them without changing the timer.
 */
using Engine.Effects;

namespace Game.Effects;

/// <summary>A timed effect that plays and stops particle systems.</summary>
public sealed class BaseParticlesVFX : BaseFX
{
    public bool DebugLog_BaseParticlesVFX;
    public ParticleSystem[] ParticleEffects = [];

    public override void StartEffect()
    {
        base.StartEffect();
        ActivateFX();
    }

    public override void StopEffect()
    {
        base.StopEffect();
        DeactivateFX();
    }

    public override void ActivateFX()
    {
        foreach (var system in ParticleEffects)
        {
            system.Play();
        }
    }

    public override void DeactivateFX()
    {
        foreach (var system in ParticleEffects)
        {
            system.Stop();
        }
    }
}
