namespace Game.World;

/// <summary>Sand sloping down along -z from <see cref="TopY"/> at the north edge to <see cref="BottomY"/> at the south edge.</summary>
public readonly record struct BeachSlope(GroundRect Area, float TopY, float BottomY)
{
    /// <summary>Height of the sand at z (clamped to the slope's range).</summary>
    public float HeightAt(float z)
    {
        float t = Math.Clamp((Area.MaxZ - z) / Area.Depth, 0f, 1f);
        return TopY + (BottomY - TopY) * t;
    }
}
