using Engine.Animation;
using Game.Character.CharacterController;
using Game.Frame;

namespace Game.Enemy;

/// <summary>On an NPC's shooting state: one loop per attack delay, one shot per loop.</summary>
public sealed class NPCShootingAssistant : StateMachineBehaviour
{
    private readonly ShotLoop loop = new();
    private SmartHumanoidWeaponController? weaponController;
    private readonly PoolEventProcessor.PoolEvent forgetWeapons;

    /// <summary>The pool-return callback is made with the behaviour, so the first fight of its NPC makes none.</summary>
    public NPCShootingAssistant() => forgetWeapons = _ => weaponController = null;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        weaponController ??= NpcWeapons.Find(animator, forgetWeapons);
        loop.Enter(animator, weaponController?.CurrentWeapon);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (weaponController == null)
        {
            return;
        }

        if (loop.ShotDue)
        {
            weaponController.InvokedAttack();
        }

        loop.Advance(stateInfo);
    }
}
