using Engine.Animation;
using Game.Frame;

namespace Game.Enemy;

/// <summary>Finds the weapon controller of the NPC an animator belongs to, while it fights.</summary>
internal static class NpcWeapons
{
    /// <summary>The combat controller's weapons, with <paramref name="forget"/> run when the NPC goes back to the pool.</summary>
    public static SmartHumanoidWeaponController? Find(Animator animator, PoolEventProcessor.PoolEvent forget)
    {
        var npc = animator.GetComponent<BaseNPC>();
        if (npc?.CurrentController is not SmartHumanoidController { WeaponController: { } weapons })
        {
            return null;
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.AddBeforeReturnEvent(npc, forget);
        }

        return weapons;
    }
}
