using System.Numerics;

namespace Game.Vehicle;

/// <summary>One step's mech controls: the stick (x turn, y walk), the side-turn buttons and the fire button.</summary>
public record struct MechInputs
{
    public Vector2 move;
    public bool right90;
    public bool left90;
    public bool fire;
}
