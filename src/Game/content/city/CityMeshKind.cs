namespace Game.Content.City;

/// <summary>What a merged city mesh holds; each kind is drawn with its own material.</summary>
internal enum CityMeshKind
{
    Ground,
    Buildings,
    Details,
    Water,
}
