namespace Game.Content.City;

/// <summary>Render-only layers of the city's meshes (they carry no colliders).</summary>
public static class CityRenderLayers
{
    /// <summary>Trees, street furniture, railings and traffic lights: left out by a far-range camera.</summary>
    public const int Details = 3;
}
