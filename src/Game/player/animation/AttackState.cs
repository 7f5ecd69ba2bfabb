using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>The attack record of one physics step, read by the animation controller and the weapon holder.</summary>
public sealed class AttackState
{
    /// <summary>The melee animation wanted this step; <see cref="MeleeAttackState.None"/> means no melee.</summary>
    public MeleeAttackState MeleeAttackState = MeleeAttackState.None;

    /// <summary>Shoot plays the shooting animation, Recharge the reload.</summary>
    public RangedAttackState RangedAttackState = RangedAttackState.None;

    /// <summary>Chooses the ranged pose.</summary>
    public RangedWeaponType RangedWeaponType = RangedWeaponType.None;

    /// <summary>Chooses the melee pose.</summary>
    public MeleeWeaponType MeleeWeaponType;

    /// <summary>Aiming: strafing locomotion and the aim states.</summary>
    public bool Aim;

    /// <summary>An attack may start this step.</summary>
    public bool CanAttack;

    /// <summary>No attack: no melee or ranged state, no ranged weapon, bare hands, not aiming.</summary>
    public void Reset()
    {
        MeleeAttackState = MeleeAttackState.None;
        RangedAttackState = RangedAttackState.None;
        RangedWeaponType = RangedWeaponType.None;
        MeleeWeaponType = MeleeWeaponType.Hand;
        Aim = false;
        CanAttack = false;
    }
}
