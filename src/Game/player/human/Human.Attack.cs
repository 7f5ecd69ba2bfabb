using Game.Character.CharacterController;

namespace Game.Character;

public partial class Human
{
    private readonly AttackState attackState = new();
    private IWeaponHolder? weaponController;

    /// <summary>The weapon holder on the body, found on first use.</summary>
    public IWeaponHolder? WeaponController => weaponController ??= GameObject.GetComponent<IWeaponHolder>();

    /// <summary>The attack record of this step, reset and then filled by the weapon in hand for the request.</summary>
    public AttackState UpdateAttackState(bool attack)
    {
        attackState.Reset();
        WeaponController?.UpdateAttackState(attack, attackState);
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
