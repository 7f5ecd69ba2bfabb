using System.Numerics;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>The input slots as the player read them this physics step.</summary>
    public sealed class Inputs
    {
        public bool crouch;
        public Vector2 moveInput;
        public bool sprint;
        public bool reset;
        public bool jump;
        public bool shootRope;
        public bool fly;
    }
}
