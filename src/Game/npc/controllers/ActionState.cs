/*
 * Gives humanoid modes and sensor sides explicit numbers, so reordering members keeps their
 * values.
 */
namespace Game.Enemy;

public enum ActionState
{
    None = 0,
    Waypoints = 1,
    Enemy = 2,
    RunOut = 3,
}

public enum HumanoidSensorType
{
    Front = 0,
    Right = 1,
    Left = 2,
}
