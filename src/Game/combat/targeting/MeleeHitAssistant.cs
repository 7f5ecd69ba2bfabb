/*
 * Triggers one melee swing per entry into an animator state. OnStateEnter captures the attack
 * number and rearms the trigger, and the first OnStateUpdate passes that number to the
 * WeaponController; without a controller nothing happens.
 */
using Engine.Animation;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>On the melee states: on the first update after entering, the holder swings the melee animation chosen by "Melee".</summary>
public sealed class MeleeHitAssistant : StateMachineBehaviour
{
    public const string MeleeParameter = "Melee";

    private static readonly int MeleeId = Animator.StringToHash(MeleeParameter);

    private WeaponController? weaponController;
    /// <summary>
    /// One-shot flag: 0 until this entry's swing is triggered, then 1 until the state is entered
    /// again.
    /// </summary>
    private int previousInteger;
    private int meleeAttackState;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        previousInteger = 0;
        meleeAttackState = animator.GetInteger(MeleeId);
        weaponController ??= animator.GetComponent<WeaponController>();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (previousInteger != 0 || weaponController == null)
        {
            return;
        }

        previousInteger = 1;
        weaponController.MeleeWeaponAttack(meleeAttackState);
    }
}
