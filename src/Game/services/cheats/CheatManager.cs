using Engine.Core;
using Game.CameraSystem;

namespace Game.Character.Cheats;

/// <summary>The development cheat panel: switches the game camera between two slice-camera configurations.</summary>
[Needs(typeof(CameraManager))]
public sealed class CheatManager : Component
{
    public MultiCamerasConfig? FirstConfig;
    public MultiCamerasConfig? SecondConfig;

    /// <summary>Which configuration the next toggle applies: false for <see cref="FirstConfig"/>.</summary>
    public bool config;

    /// <summary>Applies the configuration <see cref="config"/> names, then flips it.</summary>
    public void ChangeCameraConfig()
    {
        CameraManager.Instance.SetMultiCamerasConfig(config ? SecondConfig : FirstConfig);
        config = !config;
    }

    /// <summary>Applies <see cref="SecondConfig"/> for true, <see cref="FirstConfig"/> for false, and keeps the choice.</summary>
    public void ChangeCameraConfig(bool value)
    {
        CameraManager.Instance.SetMultiCamerasConfig(value ? SecondConfig : FirstConfig);
        config = value;
    }
}
