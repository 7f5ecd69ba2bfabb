using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Game.Character;
using Game.GlobalComponent;

namespace Game.Scenes;

/// <summary>
/// The player character's sounds: its sound source at the game-sound volume, footsteps, swim strokes and
/// flight wind, and the animator whose jump and landing states play sounds.
/// </summary>
public static class PlayerSounds
{
    /// <summary>Within this many metres the body's sounds play at full volume (the camera follows closer).</summary>
    public const float FullVolumeDistance = 6f;

    public const float HearingDistance = 40f;

    public static void Attach(GameObject hero)
    {
        var source = hero.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = FullVolumeDistance;
        source.MaxDistance = HearingDistance;
        hero.AddComponent<BaseSoundController>().IsInGameSound = true;
        var player = hero.GetComponent<Player>()!;
        player.AudioSource = source;
        player.footsteps = [.. GameSoundClips.Footsteps];
        player.SwimSplashes = [.. GameSoundClips.SwimStrokes];
        player.FlySounds = [.. GameSoundClips.Wind];
        hero.GetComponent<Animator>()!.Controller = PlayerAnimatorController.Shared;
    }
}
