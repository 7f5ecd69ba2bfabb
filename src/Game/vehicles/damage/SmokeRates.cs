namespace Game.Vehicle;

/// <summary>The smoke stages by the rounded health share, tested first to last: the first threshold strictly exceeded wins.</summary>
public static class SmokeRates
{
    private static readonly (float Threshold, SmokeState State)[] Rates =
    [
        (0.75f, SmokeState.None),
        (0.5f, SmokeState.Low),
        (0.25f, SmokeState.Medium),
        (0f, SmokeState.Critical),
    ];

    /// <summary>The stage of <paramref name="healthShare"/>; false for a share of 0 or less, which matches no row.</summary>
    public static bool TryGetState(float healthShare, out SmokeState state)
    {
        foreach (var (threshold, stage) in Rates)
        {
            if (healthShare > threshold)
            {
                state = stage;
                return true;
            }
        }

        state = SmokeState.None;
        return false;
    }
}
