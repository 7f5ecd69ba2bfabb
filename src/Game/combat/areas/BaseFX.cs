/*
 * Base timer for visual effects, driven by fixed time. StartEffect sets a stop time, the fixed
 * step compares the clock with it, and expiry goes through the virtual StopEffect so that
 * subclasses can undo what they switched on.
 */
using Engine.Core;

namespace Game.Effects;

/// <summary>A timed visual effect: active from its start until its stop time; a stackable one extends a pending stop.</summary>
public class BaseFX : Component
{
    public bool DebugLog;
    public float EffectDuration = 5f;
    public bool StackableDuration;

    private bool effectIsActive;
    private float timeToStop;

    public bool IsActive => effectIsActive;

    public float TimeToStop => timeToStop;

    protected override void FixedUpdate()
    {
        if (effectIsActive)
        {
            CheckAutoStop();
        }
    }

    public virtual void StartEffect()
    {
        effectIsActive = true;
        // A stop time of 0 means none is pending. With duration 5, starts at 10 and 12 stop at 20
        // when stackable, else at 17.
        timeToStop = StackableDuration && timeToStop > 0f ? timeToStop + EffectDuration : Time.FixedTime + EffectDuration;
    }

    public virtual void StopEffect()
    {
        effectIsActive = false;
        timeToStop = 0f;
    }

    public virtual void ActivateFX()
    {
    }

    public virtual void DeactivateFX()
    {
    }

    public void CheckAutoStop()
    {
        // A duration of 0 never expires here, so such an effect runs until StopEffect is called.
        if (EffectDuration != 0f && timeToStop > 0f && Time.FixedTime >= timeToStop)
        {
            StopEffect();
        }
    }
}
