using Game.Character.CharacterController;
using Game.Weapons;

namespace Game.Character;

public partial class Human
{
    private readonly AttackState attackState = new();
    private WeaponController? weaponController;

    /// <summary>The weapon holder on the body, found on first use.</summary>
    public WeaponController? WeaponController => weaponController ??= GameObject.GetComponent<WeaponController>();

    /// <summary>
    /// The attack record of this step: reset, then the ranged kind of a ranged weapon and, for an attack
    /// request, its attack state; for a melee weapon its kind and the animation it wants.
    /// </summary>
    public AttackState UpdateAttackState(bool attack)
    {
        attackState.Reset();
        var weapon = WeaponController?.CurrentWeapon;
        if (weapon is RangedWeapon ranged)
        {
            attackState.RangedWeaponType = ranged.RangedWeaponType;
        }

        if (!attack)
        {
            return attackState;
        }

        if (weapon is RangedWeapon shooter)
        {
            attackState.Aim = true;
            attackState.RangedAttackState = shooter.GetRangedAttackState();
            attackState.CanAttack = attackState.RangedAttackState == RangedAttackState.Shoot;
        }
        else if (weapon is MeleeWeapon melee)
        {
            attackState.MeleeWeaponType = melee.MeleeType;
            if (melee.IsOnCooldown)
            {
                attackState.MeleeAttackState = MeleeAttackState.Idle;
                attackState.Aim = true;
                return attackState;
            }

            attackState.MeleeAttackState = melee.GetMeleeAttackState();
            if (attackState.MeleeAttackState is not (MeleeAttackState.None or MeleeAttackState.Idle))
            {
                attackState.CanAttack = true;
                attackState.Aim = true;
            }
        }

        return attackState;
    }

    /// <summary>The weapon holder aims, or holds the weapon down.</summary>
    public void Aim(bool aim)
    {
        if (WeaponController is not { } holder)
        {
            return;
        }

        if (aim)
        {
            holder.Aim();
        }
        else
        {
            holder.Hold();
        }
    }
}
