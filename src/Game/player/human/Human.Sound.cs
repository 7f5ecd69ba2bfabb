using Engine.Audio;
using Engine.Core;

namespace Game.Character;

public partial class Human
{
    /// <summary>Footstep pace at or below which slow movement counts a quarter.</summary>
    private const float SlowPace = 0.6f;

    /// <summary>Pace at or below which no step sounds.</summary>
    private const float SilentPace = 0.1f;

    /// <summary>Plays footsteps and swim splashes; the body's own, added when missing.</summary>
    public AudioSource? AudioSource;

    /// <summary>Footstep clips, played in turn.</summary>
    public AudioClip[] footsteps = [];

    /// <summary>Swimming clips, played in turn.</summary>
    public AudioClip[] SwimSplashes = [];

    private float timeToClipEnd;
    private int footstepIndex;
    private int SplashIndex;

    public void AudioInitialize() => AudioSource ??= GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    /// <summary>
    /// Steps on the ground or strokes in the water, paced by the animation's larger move amount: twice it,
    /// a quarter of that when slow. An idle source starts the current clip; while it plays, the countdown
    /// runs at the pace, and at its end the next clip plays over it.
    /// </summary>
    public virtual void Footsteps()
    {
        if (AudioSource == null || animController?.SurfaceSensor is not { } sensor || !(sensor.AboveGround || sensor.InWater))
        {
            return;
        }

        var pace = FootstepPace(animController.GetForwardAmount(), animController.GetStrafeAmount());
        if (pace <= 0f)
        {
            return;
        }

        var inWater = sensor.InWater;
        if (!AudioSource.IsPlaying)
        {
            var clip = CurrentStepClip(inWater);
            if (clip == null)
            {
                return;
            }

            timeToClipEnd = clip.Length;
            AudioSource.Clip = clip;
            AudioSource.Play();
            return;
        }

        timeToClipEnd -= pace * Time.DeltaTime;
        if (timeToClipEnd > 0f)
        {
            return;
        }

        footstepIndex = footstepIndex + 1 >= footsteps.Length ? 0 : footstepIndex + 1;
        SplashIndex = SplashIndex + 1 >= SwimSplashes.Length ? 0 : SplashIndex + 1;
        timeToClipEnd = AudioSource.Clip?.Length ?? 0f;
        AudioSource.PlayOneShot(CurrentStepClip(inWater));
    }

    /// <summary>Twice the larger move amount, a quarter of that when at most 0.6; 0 (silent) when the result is at most 0.1.</summary>
    public static float FootstepPace(float forwardAmount, float strafeAmount)
    {
        var pace = 2f * MathF.Max(MathF.Abs(forwardAmount), MathF.Abs(strafeAmount));
        if (pace <= SlowPace)
        {
            pace /= lowInputMultiplier;
        }

        return pace <= SilentPace ? 0f : pace;
    }

    private AudioClip? CurrentStepClip(bool inWater)
    {
        var clips = inWater ? SwimSplashes : footsteps;
        var index = inWater ? SplashIndex : footstepIndex;
        return index < clips.Length ? clips[index] : null;
    }
}
