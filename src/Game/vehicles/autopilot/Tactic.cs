namespace Game.Vehicle;

/// <summary>What an autopilot drives for.</summary>
public enum Tactic
{
    Chase = 0,
    WaypointTour = 1,
}
