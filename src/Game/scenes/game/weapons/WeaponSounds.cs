/*
 * Holds one lazily made clip per weapon sound: ClipSynth runs at the first read of Value, and
 * later reads share that AudioClip, so altering it affects all its users.
 */
using Engine.Audio;

namespace Game.Scenes;

/// <summary>The synthesized weapon sounds, made once.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory and rethrows a cached exception on later
    /// reads.
    /// </summary>
    public static readonly Lazy<AudioClip> Pistol = new(() => ClipSynth.Gunshot(0.3f, 21));
    public static readonly Lazy<AudioClip> Shotgun = new(() => ClipSynth.Gunshot(0.55f, 22));
    public static readonly Lazy<AudioClip> Rifle = new(() => ClipSynth.Gunshot(0.25f, 23));
    public static readonly Lazy<AudioClip> Minigun = new(() => ClipSynth.Gunshot(0.12f, 24));
    public static readonly Lazy<AudioClip> Energy = new(() => ClipSynth.Laser(0.3f, 1f));
    public static readonly Lazy<AudioClip> Eyes = new(() => ClipSynth.Laser(0.15f, 1.6f));
    public static readonly Lazy<AudioClip> Launch = new(() => ClipSynth.Launch());
    public static readonly Lazy<AudioClip> Swing = new(() => ClipSynth.Swing());
    public static readonly Lazy<AudioClip> Hit = new(() => ClipSynth.Impact(0.2f, 25));
    public static readonly Lazy<AudioClip> Reload = new(() => ClipSynth.Reload());
}
