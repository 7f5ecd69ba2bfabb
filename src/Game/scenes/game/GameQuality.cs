using Engine.Core;
using Engine.Rendering;
using Game.Frame;
using Game.World;

namespace Game.Scenes;

/// <summary>The game scene's quality settings: the manager that applies the stored ones, its waiting panel, the city's small details as the detail layer, and the fog that follows the far clip.</summary>
public static class GameQuality
{
    public static void Build()
    {
        QualitySettings.DetailLayer = CityRenderLayers.Details;
        QualitySettingsPanel.BuildWaitingPanel();
        var manager = GameServices.Add<QualityManager>();
        manager.GameObject.AddComponent<FogFollowsFarClip>();
    }
}
