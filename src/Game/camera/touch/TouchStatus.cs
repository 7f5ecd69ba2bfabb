/*
 * Phases of a finger; TouchProcessor.AnyTouch counts all but Invalid, the default.
 */
namespace Game.PlayerControls.TouchControls;

public enum TouchStatus
{
    Invalid = 0,
    Start = 1,
    Stationary = 2,
    Moving = 3,
    End = 4,
}
