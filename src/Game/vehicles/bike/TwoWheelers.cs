namespace Game.Vehicle;

/// <summary>Speed over top speed for the two-wheelers, safe for a top speed of 0.</summary>
public static class TwoWheelers
{
    /// <summary>|speed| / max; with no top speed any motion counts as full speed.</summary>
    public static float Share(float speed, float max) => MathF.Abs(Ratio(speed, max));

    /// <summary>speed / max, signed; with no top speed it is the sign of the speed.</summary>
    public static float Ratio(float speed, float max) => max > 0f ? speed / max : MathF.Sign(speed);
}
