namespace Game.World;

/// <summary>What a merged city mesh holds; each kind is merged apart and drawn on its own layer.</summary>
internal enum CityMeshKind
{
    Ground,
    Markings,
    Buildings,
    Facades,
    FarFacades,
    Details,
    Water,
}
