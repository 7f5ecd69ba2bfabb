using System.Numerics;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    /// <summary>One movement request; <see cref="AttackState"/> is shared, not copied.</summary>
    public struct Input
    {
        /// <summary>Wanted move direction in world space; its length is the move strength.</summary>
        public Vector3 camMove;

        /// <summary>Raw stick: x sideways, y forward.</summary>
        public Vector3 inputMove;

        public Vector3 lookPos;
        public bool crouch;
        public bool jump;
        public bool die;
        public bool reset;
        public bool smoothAimRotation;
        public bool aimTurn;
        public bool sprint;
        public bool shootRope;
        public bool fly;
        public AttackState AttackState;
    }
}
