using Engine.Rendering;

namespace Game.PlayerControls.TouchControls;

/// <summary>Textures of the touch controls, packaged under "MobileResources/"; an absent name gives none.</summary>
public static class ControlTextures
{
    public static Texture? Load(string name) =>
        string.IsNullOrEmpty(name) ? null : Engine.Resources.Resources.Load<Texture>("MobileResources/" + name);
}
