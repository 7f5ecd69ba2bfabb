namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen, sized from the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed at its object's world position and drawn facing the screen (marks over objects).</summary>
    WorldSpace,
}
