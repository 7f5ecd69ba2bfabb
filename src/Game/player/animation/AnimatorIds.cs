/*
 * Hashes animator names into integers once, when the class is initialised, so per-step code passes
 * ints rather than strings. AnimatorWriter writes its parameters through these ids, and JumpAndAir
 * compares one of them with the animator's current state. Each string has to match the name used
 * in the animator exactly, because a changed letter or case gives a different hash.
 */
using Engine.Animation;

namespace Game.Character.CharacterController;

/// <summary>The identifiers of the character animator's parameters, computed once from their names.</summary>
internal static class AnimatorIds
{
    public static readonly int Forward = Animator.StringToHash("Forward");
    public static readonly int Turn = Animator.StringToHash("Turn");
    public static readonly int Crouch = Animator.StringToHash("Crouch");
    public static readonly int OnGround = Animator.StringToHash("OnGround");
    public static readonly int Jump = Animator.StringToHash("Jump");
    public static readonly int JumpLeg = Animator.StringToHash("JumpLeg");
    public static readonly int Strafe = Animator.StringToHash("Strafe");
    public static readonly int StrafeDir = Animator.StringToHash("StrafeDir");
    public static readonly int Sprint = Animator.StringToHash("Sprint");
    public static readonly int Reset = Animator.StringToHash("Reset");
    public static readonly int Die = Animator.StringToHash("Die");
    public static readonly int IsMoving = Animator.StringToHash("IsMoving");
    public static readonly int IsOnWater = Animator.StringToHash("IsOnWater");
    public static readonly int IsFlying = Animator.StringToHash("IsFlying");
    public static readonly int Flying = Animator.StringToHash("Flying");
    public static readonly int Gliding = Animator.StringToHash("Gliding");
    public static readonly int NearWall = Animator.StringToHash("NearWall");
    public static readonly int UseSuperheroLandings = Animator.StringToHash("UseSuperheroLandings");
    public static readonly int GroundedSpeedMultiplier = Animator.StringToHash("GroundedSpeedMultiplier");
    /// <summary>
    /// Names a state, not a parameter: JumpAndAir.CanJump compares it with the base layer's
    /// ShortNameHash, so a jump is refused while another state is current.
    /// </summary>
    public static readonly int GroundedState = Animator.StringToHash("Grounded");
}
