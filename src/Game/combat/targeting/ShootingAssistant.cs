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
    public const string ShootSpeedParameter = "ShootSpeed";
    private const float RearmTime = 0.9f;

    private static readonly int ShootSpeedId = Animator.StringToHash(ShootSpeedParameter);

    private WeaponController? weaponController;
    private bool shooted;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        weaponController ??= animator.GetComponent<WeaponController>();
        if (weaponController == null)
        {
            Log.Error("Can't find WeaponController");
            return;
        }

        if (weaponController.CurrentWeapon is { AttackDelay: > 0f } weapon)
        {
            animator.SetFloat(ShootSpeedId, 1f / weapon.AttackDelay);
        }

        shooted = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (weaponController == null)
        {
            return;
        }

        if (!shooted)
        {
            weaponController.AttackWithWeapon();
            shooted = true;
        }

        if (stateInfo.NormalizedTime > RearmTime)
        {
            shooted = false;
        }
    }
}
