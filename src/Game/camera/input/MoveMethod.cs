namespace Game.PlayerControls;

/// <summary>How the role-playing preset moves the character: to a picked point or with the stick.</summary>
public enum MoveMethod
{
    Waypoint = 0,
    Stick = 1,
}
