namespace Game.Tests.Frame;

/// <summary>Which keys a scripted scene reads.</summary>
public enum SceneKeys
{
    /// <summary>The engine's default keyboard and mouse map.</summary>
    Default,

    /// <summary>The open control panel's key-map file, switched with the panel as the desktop does.</summary>
    PanelKeyMaps,
}
