using Engine.Animation;
using Engine.Diagnostics;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>
/// On the shooting states: sets "ShootSpeed" to one loop per attack delay and fires the recorded attack on
/// entry; from the end of the first loop it fires on every update and the weapon's cool-down paces the shots.
/// </summary>
public sealed class ShootingAssistant : StateMachineBehaviour
{
    public const string ShootSpeedParameter = ShotLoop.ShootSpeedParameter;

    private readonly ShotLoop loop = new();
    private WeaponController? weaponController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        weaponController ??= animator.GetComponent<WeaponController>();
        if (weaponController == null)
        {
            Log.Error("Can't find WeaponController");
            return;
        }

        loop.Enter(animator, weaponController.CurrentWeapon);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (weaponController == null)
        {
            return;
        }

        if (loop.ShotDue)
        {
            weaponController.AttackWithWeapon();
        }

        loop.Advance(stateInfo);
    }
}
