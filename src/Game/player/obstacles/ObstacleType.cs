namespace Game.Character.CharacterController;

/// <summary>How high an obstacle in front of a body is, as a climb-over chooses its move.</summary>
public enum ObstacleType
{
    None = 0,
    ObstacleLow = 1,
    ObstacleMedium = 2,
    ObstacleHigh = 3,
}
