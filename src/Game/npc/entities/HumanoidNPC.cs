using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using System.Numerics;

namespace Game.Enemy;

/// <summary>A human NPC: the animation's root motion moves its body, through the combat controller while it fights.</summary>
public sealed class HumanoidNPC : BaseNPC, IAnimatorMoveHandler
{
    private Animator? animator;
    private Rigidbody? body;

    /// <summary>The combat controller's ground smash, sparing the NPC itself.</summary>
    public void Smash()
    {
        if (CurrentController is SmartHumanoidController { AnimationController: { } animation } && StatusNpc != null)
        {
            animation.Smash(StatusNpc, [GameObject]);
        }
    }

    public void OnAnimatorMove()
    {
        if (CurrentController is SmartHumanoidController { AnimationController: { } animation })
        {
            animation.OnAnimatorMove();
            return;
        }

        animator ??= GetComponent<Animator>();
        body ??= GetComponent<Rigidbody>();
        var dt = Time.DeltaTime;
        if (animator == null || body == null || dt <= 0f)
        {
            return;
        }

        var moved = animator.DeltaPosition / dt;
        body.Velocity = new Vector3(moved.X, body.Velocity.Y, moved.Z);
    }
}
