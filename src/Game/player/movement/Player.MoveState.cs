namespace Game.Character;

public sealed partial class Player
{
    /// <summary>The player's move state of one physics step.</summary>
    public enum MoveState
    {
        Default = 0,
        Aim = 1,
        Crouch = 2,
        Sprint = 3,
        Fly = 4,
        FlySprint = 5,
        FlyAim = 6,
    }
}
