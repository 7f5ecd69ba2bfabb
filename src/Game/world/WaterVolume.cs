namespace Game.World;

/// <summary>Open water from <see cref="BottomY"/> up to <see cref="SurfaceY"/> over <see cref="Area"/>.</summary>
public readonly record struct WaterVolume(GroundRect Area, float SurfaceY, float BottomY)
{
    public float Depth => SurfaceY - BottomY;
}
