namespace Game.World;

public enum SurfaceKind
{
    Road,
    Sidewalk,
    Lot,
    Grass,
    Plaza,
    Parking,
    Quay,
    Sand,
    PierDeck,
    Verge,

    /// <summary>The floor of the sea or the canal.</summary>
    WaterBed,
}
