/*
 * Each clip is synthesized when its Value is first read and then reused. The four click sounds
 * differ only in the argument, from 0.12 for Money to 0.4 for Collection; Bullets and Weapon each
 * hold their own reload clip.
 */
using Engine.Audio;

namespace Game.Scenes;

/// <summary>The synthesized pick-up sounds, made once.</summary>
public static class PickUpSounds
{
    public static readonly Lazy<AudioClip> Money = new(() => ClipSynth.UiClick(0.12f));
    public static readonly Lazy<AudioClip> Bullets = new(() => ClipSynth.Reload());
    public static readonly Lazy<AudioClip> Health = new(() => ClipSynth.UiClick(0.2f));
    public static readonly Lazy<AudioClip> Weapon = new(() => ClipSynth.Reload());
    public static readonly Lazy<AudioClip> QuestItem = new(() => ClipSynth.UiClick(0.3f));
    public static readonly Lazy<AudioClip> Collection = new(() => ClipSynth.UiClick(0.4f));
}
