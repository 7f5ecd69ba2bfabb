namespace Game.Vehicle;

/// <summary>How badly a vehicle smokes.</summary>
public enum SmokeState
{
    None = 0,
    Low = 1,
    Medium = 2,
    Critical = 3,
}
