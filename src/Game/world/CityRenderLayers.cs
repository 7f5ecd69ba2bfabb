namespace Game.World;

/// <summary>Render-only layers of the city's meshes (they carry no colliders).</summary>
public static class CityRenderLayers
{
    /// <summary>
    /// Small geometry (trees, street furniture, railings, traffic lights, road markings, window panes, parapets and
    /// roof units): left out by a far-range camera, where it would cost more than it shows.
    /// </summary>
    public const int Details = 3;

    /// <summary>
    /// One glass band per floor where a facade has window panes: the cheap look of those facades for a far-range
    /// camera that leaves out <see cref="Details"/>. A camera draws one of the two layers, not both.
    /// </summary>
    public const int FarFacades = 6;

    /// <summary>What a camera showing the city up close draws: everything but the far facades.</summary>
    public static int NearCameraMask => ~(1 << FarFacades);

    /// <summary>What a camera showing only the far range draws: everything but the small details.</summary>
    public static int FarCameraMask => ~(1 << Details);

    /// <summary>The layer a mesh of <paramref name="kind"/> is drawn on.</summary>
    internal static int Of(CityMeshKind kind) => kind switch
    {
        CityMeshKind.Markings or CityMeshKind.Facades or CityMeshKind.Details => Details,
        CityMeshKind.FarFacades => FarFacades,
        _ => 0,
    };
}
