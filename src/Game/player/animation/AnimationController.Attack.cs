using Engine.Animation;
using Game.Weapons;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private static readonly int DoMeleeId = Animator.StringToHash("DoMelee");
    private static readonly int DoSmashId = Animator.StringToHash("DoSmash");
    private static readonly int MeleeId = Animator.StringToHash("Melee");
    private static readonly int MeleeWeaponTypeId = Animator.StringToHash("MeleeWeaponType");
    private static readonly int MeleeWeaponAttackSpeedId = Animator.StringToHash("MeleeWeaponAttackSpeed");
    private static readonly int RangedWeaponShootId = Animator.StringToHash("RangedWeaponShoot");
    private static readonly int RangedWeaponTypeId = Animator.StringToHash("RangedWeaponType");
    private static readonly int RangedWeaponRechargeId = Animator.StringToHash("RangedWeaponRecharge");

    private bool meleePerformed;

    /// <summary>The step's attack record as the melee and ranged-fire parameters; the crosshair hides while a blow is wanted.</summary>
    internal void UpdateAttackParameters(Animator animator, AttackState record)
    {
        animator.SetBool(DoSmashId, false);
        if (record.MeleeAttackState == MeleeAttackState.None)
        {
            if (meleePerformed)
            {
                animator.SetBool(DoMeleeId, false);
                meleePerformed = false;
            }
            else
            {
                SetCrosshairHidden(false);
            }
        }
        else
        {
            meleePerformed = true;
            animator.SetBool(DoMeleeId, true);
            animator.SetFloat(MeleeWeaponAttackSpeedId, meleeWeaponAttackSpeedMultipler);
            animator.SetInteger(MeleeId, (int)record.MeleeAttackState);
            animator.SetInteger(MeleeWeaponTypeId, (int)record.MeleeWeaponType);
            SetCrosshairHidden(true);
        }

        animator.SetBool(RangedWeaponShootId, record.RangedAttackState == RangedAttackState.Shoot);
        animator.SetInteger(RangedWeaponTypeId, (int)record.RangedWeaponType);
        animator.SetBool(RangedWeaponRechargeId, record.RangedAttackState == RangedAttackState.Recharge);
    }

    private static void SetCrosshairHidden(bool hidden)
    {
        if (TargetManager.HasInstance)
        {
            TargetManager.Instance.HideCrosshair = hidden;
        }
    }
}
