/*
 * Emit is called once per blast, first for the sound and then for the visual. With an effect
 * template it takes a copy from the pool, restarts its emitters and hands it back after a delay;
 * without one it moves this object to the blast and plays the emitters collected in Awake.
 * SceneSingleton gives callers the scene's instance, claimed in Awake and released in OnDestroy.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Game.Frame;
using Game.GlobalComponent;

namespace Game.Character.Extras;

/// <summary>Plays the sound and the visual effect of every blast: a pooled effect copy, else its own emitters.</summary>
public sealed class ExplosionSFX : Component
{
    private static readonly SceneSingleton<ExplosionSFX> slot = new();

    public float TemplateDestructTime = 3f;
    public GameObject? ExplosionTemplate;
    private readonly List<ParticleSystem> emmiters = [];
    /// <summary>
    /// A scratch list, filled and emptied within one EmitExplosionTemplate call, so that no blast
    /// needs a new list and no emitter of a returned copy stays referenced.
    /// </summary>
    private readonly List<ParticleSystem> templateEmitters = [];

    public static ExplosionSFX? Instance => slot.Find();

    protected override void Awake()
    {
        slot.Claim(this);
        GameObject.GetComponentsInChildren(emmiters);
    }

    protected override void OnDestroy() => slot.Release(this);

    public void Emit(Vector3 pos, GameObject? effectTemplate) => Emit(pos, effectTemplate, null, 1f);

    public void Emit(Vector3 pos, GameObject? effectTemplate, AudioClip? customSound, float customVolume)
    {
        // EmitExplosionTemplate reads this field rather than a parameter, so it must be set before
        // that call.
        ExplosionTemplate = effectTemplate;
        if (PointSoundManager.Instance is { } sounds)
        {
            // Without a custom clip the general explosion sound plays and customVolume has no
            // effect.
            if (customSound != null)
            {
                sounds.PlaySoundAtPoint(pos, customSound, customVolume);
            }
            else
            {
                sounds.PlaySoundAtPoint(pos, TypeOfSound.Explosion);
            }
        }

        if (effectTemplate != null)
        {
            EmitExplosionTemplate(pos);
            return;
        }

        Transform.Position = pos;
        foreach (var emitter in emmiters)
        {
            emitter.Play();
        }
    }

    private void EmitExplosionTemplate(Vector3 pos)
    {
        if (ExplosionTemplate == null || !PoolManager.HasInstance)
        {
            return;
        }

        var copy = PoolManager.Instance.GetFromPool(ExplosionTemplate, pos, Quaternion.Identity);
        copy.GetComponentsInChildren(templateEmitters);
        foreach (var emitter in templateEmitters)
        {
            // A pooled copy may still carry the state of its last use, so it is stopped before it
            // plays.
            emitter.Stop(true);
            emitter.Play();
        }

        templateEmitters.Clear();
        // The copy must outlive this call for its effect to be seen; TemplateDestructTime is how
        // long it gets.
        PoolManager.Instance.ReturnToPoolWithDelay(copy, TemplateDestructTime);
    }
}
