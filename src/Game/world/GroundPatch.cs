namespace Game.World;

/// <summary>A flat piece of ground with its top at <see cref="TopY"/>. Patches never overlap.</summary>
/// <param name="OverWater">A bridge deck or pier: thin, with water below instead of land.</param>
public readonly record struct GroundPatch(GroundRect Area, SurfaceKind Kind, float TopY, bool OverWater)
{
    public bool IsWalkable => Kind != SurfaceKind.WaterBed;
}
