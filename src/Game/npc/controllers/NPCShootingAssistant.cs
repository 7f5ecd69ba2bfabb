using Engine.Animation;
using Game.Frame;

namespace Game.Enemy;

/// <summary>On an NPC's shooting state: one loop per attack delay, one shot per loop.</summary>
public sealed class NPCShootingAssistant : StateMachineBehaviour
{
    private const float RearmTime = 0.9f;
    private static readonly int ShootSpeedId = Animator.StringToHash("ShootSpeed");

    private SmartHumanoidWeaponController? weaponController;
    private bool shooted;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        weaponController ??= NpcWeapons.Find(animator, forget: () => weaponController = null);
        if (weaponController?.CurrentWeapon is { AttackDelay: > 0f } weapon)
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
            weaponController.InvokedAttack();
            shooted = true;
        }

        if (stateInfo.NormalizedTime > RearmTime)
        {
            shooted = false;
        }
    }
}
