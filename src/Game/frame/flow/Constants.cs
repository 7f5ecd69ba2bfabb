namespace Game.Frame;

/// <summary>Scene names and the menu's opening request.</summary>
public static class Constants
{
    /// <summary>Scenes are loaded by member name.</summary>
    public enum Scenes
    {
        Menu = 0,
        Game = 1,
        PerformanceDetecting = 2,
        Demo = 3,
    }

    public enum MenuState
    {
        None = 0,
        Levels = 1,
    }
}
