using Engine.Core;
using Game.CameraSystem;

namespace Game.Character.CameraEffects;

/// <summary>
/// A timed camera motion with fade-in, full and fade-out phases, laid over the camera after the mode
/// has placed it. One reused component per kind on the effect manager's object.
/// </summary>
public abstract class CameraEffect : Component
{
    public bool Loop { get; set; }

    public float Length { get; set; } = 1f;

    public float FadeIn { get; set; } = 0.5f;

    public float FadeOut { get; set; } = 0.5f;

    protected float timeout;
    protected float timeoutNormalized;
    protected float fadeInNormalized;
    protected float fadeOutNormalized;
    protected FadeState fadeState = FadeState.FadeIn;
    protected MultiCamera? viewCamera;

    public bool Playing { get; protected set; }

    public float Timeout => timeout;

    public FadeState State => fadeState;

    public virtual void Init()
    {
        Playing = false;
        viewCamera = CameraManager.InstanceOrNull?.ViewCamera;
    }

    public void Play()
    {
        timeout = 0f;
        Playing = true;
        FadeIn = System.Math.Clamp(FadeIn, 0f, System.Math.Max(0f, Length));
        FadeOut = System.Math.Clamp(FadeOut, 0f, System.Math.Max(0f, Length));
        OnPlay();
    }

    public void Stop()
    {
        Playing = false;
        OnStop();
    }

    /// <summary>One frame of the effect; the manager calls it for playing effects only.</summary>
    public void PostUpdate()
    {
        timeout += Time.DeltaTime;
        timeoutNormalized = Length > 0f ? System.Math.Clamp(timeout / Length, 0f, 1f) : 1f;
        fadeState = FadeState.Full;
        if (FadeIn > 0f)
        {
            if (timeout < FadeIn)
            {
                fadeInNormalized = timeout / FadeIn;
                fadeState = FadeState.FadeIn;
            }
            else
            {
                fadeInNormalized = 1f;
            }
        }
        if (FadeOut > 0f)
        {
            if (timeout > Length - FadeOut)
            {
                fadeOutNormalized = System.Math.Min(1f, (timeout - (Length - FadeOut)) / FadeOut);
                fadeState = FadeState.FadeOut;
            }
            else
            {
                fadeOutNormalized = 0f;
            }
        }
        if (timeout > Length)
        {
            if (Loop)
            {
                Play();
            }
            else
            {
                Playing = false;
                OnStop();
            }
        }
        OnUpdate();
    }

    public void Delete() => EffectManager.Instance?.Delete(this);

    /// <summary>The amplitude weight of the current phase: f²(2 − f) fading in, 1 at full, (1 − t)²(1 + t) fading out.</summary>
    protected float FadeWeight() => fadeState switch
    {
        FadeState.FadeIn => fadeInNormalized * fadeInNormalized * (2f - fadeInNormalized),
        FadeState.FadeOut => (1f - fadeOutNormalized) * (1f - fadeOutNormalized) * (1f + fadeOutNormalized),
        _ => 1f,
    };

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected override void Start()
    {
        if (viewCamera is null)
        {
            EffectManager.Instance?.Register(this);
            Init();
        }
    }
}
