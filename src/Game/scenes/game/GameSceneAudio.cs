
using Game.World;

namespace Game.Scenes;

/// <summary>The game scene's sound beyond the shared services: the city's ambient zones and the sound settings panel.</summary>
public static class GameSceneAudio
{
    public static void Build(CityLayout layout)
    {
        CityAmbience.Build(layout);
        SoundSettingsPanel.Build();
    }
}
