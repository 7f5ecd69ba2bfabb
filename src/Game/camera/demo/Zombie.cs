/*
 * Passes the enemy's movement and death on to an animator found on its object or a child, and
 * falls back to the base class's death display when there is none.
 */
using Engine.Animation;

namespace Game.Character.Demo;

/// <summary>A demo enemy whose animator gets its walking speed ("Speed"), whether it is hurt below half health ("Injured") and its death ("Die").</summary>
public sealed class Zombie : EnemyAI
{
    public const string SpeedParameter = "Speed";
    public const string InjuredParameter = "Injured";
    public const string DieParameter = "Die";

    private static readonly int SpeedId = Animator.StringToHash(SpeedParameter);
    private static readonly int InjuredId = Animator.StringToHash(InjuredParameter);
    private static readonly int DieId = Animator.StringToHash(DieParameter);

    private Animator? animator;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void OnMove(float speed)
    {
        if (animator is null) return;
        animator.SetFloat(SpeedId, speed);
        // Strictly below half: with a maximum of 100, a health of 50 is not injured and 49 is.
        animator.SetBool(InjuredId, Health.Current < Health.Max * 0.5f);
    }

    protected override void ShowDeath()
    {
        if (animator is null)
        {
            base.ShowDeath();
            return;
        }
        // Clears the last walking speed, which would otherwise stay set in the animator after
        // death.
        animator.SetFloat(SpeedId, 0f);
        animator.SetTrigger(DieId);
    }
}
