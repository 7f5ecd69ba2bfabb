using Engine.Audio;
using Engine.Core;
using Game.Content.City;
using Game.Frame;
using Game.GlobalComponent;

namespace Game.Content;

/// <summary>The game scene's sound: the pool and point-sound service that one-shot sounds play through, the city's ambient zones and the sound settings panel.</summary>
public static class GameSceneAudio
{
    public const float PointSoundFullVolumeDistance = 5f;
    public const float PointSoundHearingDistance = 60f;

    public static void Build(CityLayout layout)
    {
        AddSoundServices();
        CityAmbience.Build(layout);
        SoundSettingsPanel.Build();
    }

    /// <summary>The pool and the point-sound service with the player's landing sounds.</summary>
    private static void AddSoundServices()
    {
        new GameObject("Pool").AddComponent<PoolManager>();
        var template = GameObject.CreateTemplate("Point Sound");
        var source = template.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = PointSoundFullVolumeDistance;
        source.MaxDistance = PointSoundHearingDistance;

        var points = new GameObject("PointSoundManager").AddComponent<PointSoundManager>();
        points.pointSound = template;
        points.SamplePointSound3D = template;
        foreach (var clip in GameSoundClips.Landings)
        {
            points.AudioClips.Add(new AudioClipConfig { name = "Landing", clip = clip, type = TypeOfSound.NormalLanding });
        }
    }
}
