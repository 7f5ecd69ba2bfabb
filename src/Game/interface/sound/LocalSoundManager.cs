using Engine.Core;
using Game.Managers;

namespace Game.GlobalComponent;

/// <summary>What the settings screen's sliders call; at its start both settings are told again to every listener of the scene.</summary>
public sealed class LocalSoundManager : Component
{
    public void SetSoundVolume(float value) => SoundManager.instance.SetSoundValue(value);

    public void SetMusicVolume(float value) => SoundManager.instance.SetMusicValue(value);

    protected override void Start()
    {
        SetSoundVolume(SoundManager.instance.GetSoundValue());
        SetMusicVolume(SoundManager.instance.GetMusicValue());
    }
}
