/*
 * Holds the sounds that several parts of the scene share, so that each is synthesized once. Every
 * clip or set sits in a Lazy field and is made when its property is first read; later reads return
 * the same instance. No set-up call is needed, but the first reader pays for the synthesis.
 */
using Engine.Audio;

namespace Game.Scenes;

/// <summary>The game scene's synthesized sounds, made once and shared.</summary>
public static class GameSoundClips
{
    /// <summary>One footstep clip per step: the scuff at its start, quiet for the rest of a stride.</summary>
    public const float StepLength = 0.42f;

    /// <summary>
    /// Four variants of equal length, differing only in the second argument, so steps need not all
    /// sound alike.
    /// </summary>
    private static readonly Lazy<AudioClip[]> s_Footsteps = new(() =>
        [ClipSynth.Footstep(StepLength, 41), ClipSynth.Footstep(StepLength, 42), ClipSynth.Footstep(StepLength, 43), ClipSynth.Footstep(StepLength, 44)]);

    private static readonly Lazy<AudioClip[]> s_SwimStrokes = new(() =>
        [ClipSynth.SwimStroke(0.9f, 51), ClipSynth.SwimStroke(0.85f, 52), ClipSynth.SwimStroke(0.95f, 53)]);

    private static readonly Lazy<AudioClip[]> s_Wind = new(() => [ClipSynth.Wind(4f, 61), ClipSynth.Wind(5f, 62)]);
    private static readonly Lazy<AudioClip> s_Jump = new(() => ClipSynth.Jump());
    /// <summary>
    /// GameSounds reads entries 0 and 1 by index, so this set must keep at least two clips.
    /// </summary>
    private static readonly Lazy<AudioClip[]> s_Landings = new(() => [ClipSynth.Landing(0.35f, 71), ClipSynth.Landing(0.35f, 72)]);
    private static readonly Lazy<AudioClip> s_TrafficHum = new(() => ClipSynth.TrafficHum());
    private static readonly Lazy<AudioClip> s_ParkBirds = new(() => ClipSynth.ParkBirds());
    private static readonly Lazy<AudioClip> s_SeaWaves = new(() => ClipSynth.SeaWaves());
    private static readonly Lazy<AudioClip> s_Click = new(() => ClipSynth.UiClick());

    /// <summary>
    /// The list is the shared array itself behind a read-only type, not a copy made for each
    /// caller.
    /// </summary>
    public static IReadOnlyList<AudioClip> Footsteps => s_Footsteps.Value;

    public static IReadOnlyList<AudioClip> SwimStrokes => s_SwimStrokes.Value;

    /// <summary>Wind for flight.</summary>
    public static IReadOnlyList<AudioClip> Wind => s_Wind.Value;

    public static AudioClip Jump => s_Jump.Value;

    public static IReadOnlyList<AudioClip> Landings => s_Landings.Value;

    public static AudioClip TrafficHum => s_TrafficHum.Value;

    public static AudioClip ParkBirds => s_ParkBirds.Value;

    public static AudioClip SeaWaves => s_SeaWaves.Value;

    /// <summary>The settings' switch click.</summary>
    public static AudioClip Click => s_Click.Value;
}
