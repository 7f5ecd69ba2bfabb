using Engine.Animation;
using Game.Frame;

namespace Game.Enemy;

/// <summary>On an NPC's melee states: one swing of the weapon per entry.</summary>
public sealed class NPCMeleeHitAssistant : StateMachineBehaviour
{
    private static readonly int MeleeId = Animator.StringToHash("Melee");

    private SmartHumanoidWeaponController? weaponController;
    private readonly PoolEventProcessor.PoolEvent forgetWeapons;
    private int meleeAttackState;
    private bool hitted;

    /// <summary>The pool-return callback is made with the behaviour, so the first fight of its NPC makes none.</summary>
    public NPCMeleeHitAssistant() => forgetWeapons = _ => weaponController = null;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        weaponController ??= NpcWeapons.Find(animator, forgetWeapons);
        meleeAttackState = animator.GetInteger(MeleeId);
        hitted = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (hitted || weaponController == null)
        {
            return;
        }

        weaponController.MeleeWeaponAttack(meleeAttackState);
        hitted = true;
    }
}
