using Engine.Audio;
using Engine.Core;
using Game.GlobalComponent;
using Game.Managers;

namespace Game.Scenes;

/// <summary>The game scene's sounds: the point-sound service with its clips by kind, and the radio stations.</summary>
public static class GameSounds
{
    public const string FailedQuestSound = "QwestFailed";

    /// <summary>Point sounds play at full volume up to this distance, metres, and fade out to the hearing distance.</summary>
    public const float FullVolumeDistance = 5f;

    public const float HearingDistance = 60f;

    private static readonly string[] StationNames = ["City FM", "Harbour Jazz", "Night Drive"];

    /// <summary>The pooled one-shot sounds: a sound-object template and one clip per kind the game plays.</summary>
    public static PointSoundManager BuildPointSounds()
    {
        var template = GameObject.CreateTemplate("PointSound");
        template.AddComponent<AudioSource>().SpatialBlend = 1f;
        var template3D = GameObject.CreateTemplate("PointSound3D");
        var source3D = template3D.AddComponent<AudioSource>();
        source3D.SpatialBlend = 1f;
        source3D.RolloffMode = AudioRolloffMode.Linear;
        source3D.MinDistance = FullVolumeDistance;
        source3D.MaxDistance = HearingDistance;

        var manager = new GameObject("PointSoundManager").AddComponent<PointSoundManager>();
        manager.pointSound = template;
        manager.SamplePointSound3D = template3D;
        manager.AudioClips =
        [
            Clip(TypeOfSound.Explosion, ClipSynth.Explosion()),
            Clip(TypeOfSound.hit, ClipSynth.Impact()),
            Clip(TypeOfSound.CarHit, ClipSynth.Impact(0.35f, 11)),
            Clip(TypeOfSound.CarHitHuman, ClipSynth.Impact(0.3f, 12)),
            Clip(TypeOfSound.CarHitCar, ClipSynth.Impact(0.4f, 13)),
            Clip(TypeOfSound.StrongCarHit, ClipSynth.Impact(0.5f, 14)),
            Clip(TypeOfSound.KickHumen, ClipSynth.Impact(0.2f, 15)),
            Clip(TypeOfSound.KickCar, ClipSynth.Impact(0.3f, 16)),
            Clip(TypeOfSound.KickObj, ClipSynth.Impact(0.25f, 17)),
            Clip(TypeOfSound.NormalLanding, GameSoundClips.Landings[0]),
            Clip(TypeOfSound.NormalLanding, GameSoundClips.Landings[1]),
            Clip(TypeOfSound.HardLanding, ClipSynth.Impact(0.3f, 18)),
            Clip(TypeOfSound.Klaxon, ClipSynth.Siren(0.6f, 0.3f)),
            Clip(TypeOfSound.RopeShoot, ClipSynth.Jump(0.25f, 41)),
            Clip(TypeOfSound.GetCollectionItem, PickUpSounds.Collection.Value),
            Clip(TypeOfSound.TransformationMain, ClipSynth.Reload(1.2f, 42)),
            Clip(TypeOfSound.Fail, ClipSynth.Impact(0.15f, 43)),
            new AudioClipConfig { name = FailedQuestSound, clip = ClipSynth.UiClick(0.2f) },
        ];
        return manager;
    }

    /// <summary>The radio's stations: each a jingle and a music loop of its own style.</summary>
    public static MusicList BuildStations()
    {
        var stations = new MusicList();
        for (var i = 0; i < StationNames.Length; i++)
        {
            stations.Add(new RadioStation
            {
                Name = StationNames[i],
                AudioClips = [ClipSynth.RadioJingle(i), ClipSynth.MusicLoop(i)],
            });
        }

        return stations;
    }

    private static AudioClipConfig Clip(TypeOfSound type, AudioClip clip) => new() { name = type.ToString(), type = type, clip = clip };
}
