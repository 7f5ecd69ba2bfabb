/*
 * Stages a ragdoll's wake-up, which runs Ragdolled, BlendToAnim, then Animated.
 */
namespace Game.Enemy;

public enum RagdollState
{
    Animated = 0,
    Ragdolled = 1,
    BlendToAnim = 2,
}
