namespace Game.Character;

/// <summary>What the rope's line is doing.</summary>
public enum RopeState
{
    disabled = 0,
    increasing = 1,
    straightening = 2,
    decreasing = 3,
    dragDecreasing = 4,
    fail = 5,
}
