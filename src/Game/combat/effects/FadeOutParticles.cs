using Engine.Core;
using Engine.Effects;

namespace Game.Particles;

/// <summary>
/// Each time it is shown its emitter starts at full emission, waits <see cref="DelayBeforeFade"/> seconds, then
/// thins out from <see cref="StartedFadeProgress"/> of its emission to nothing, one unit of progress per second, and stops.
/// </summary>
public sealed class FadeOutParticles : Component
{
    public float DelayBeforeFade;
    public float StartedFadeProgress = 1f;

    private ParticleSystem? emitter;
    private float minEmission;
    private float maxEmission;
    private float delayTimer;
    private float fadeOutProgress;

    protected override void Awake()
    {
        emitter = GetComponent<ParticleSystem>();
        if (emitter != null)
        {
            minEmission = emitter.EmissionRate.Min;
            maxEmission = emitter.EmissionRate.Max;
        }
    }

    protected override void OnEnable()
    {
        delayTimer = DelayBeforeFade;
        fadeOutProgress = StartedFadeProgress;
        if (emitter != null)
        {
            emitter.EmissionRate = new FloatRange(minEmission, maxEmission);
            emitter.Play();
        }
    }

    protected override void Update()
    {
        if (emitter == null || !emitter.IsEmitting)
        {
            return;
        }

        if (delayTimer > 0f)
        {
            delayTimer -= Time.DeltaTime;
            return;
        }

        emitter.EmissionRate = new FloatRange(minEmission * fadeOutProgress, maxEmission * fadeOutProgress);
        fadeOutProgress -= Time.DeltaTime;
        if (fadeOutProgress <= 0f)
        {
            emitter.Stop();
        }
    }
}
