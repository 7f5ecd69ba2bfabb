namespace Game.Weapons;

/// <summary>One melee animation of a weapon: its animator state, the trigger it opens and its length in seconds.</summary>
[Serializable]
public sealed class MeleeAnim
{
    public MeleeAttackState AnimationState = MeleeAttackState.None;
    public MeleeDamageTrigger? DamageTrigger;
    public float AnimationLength = 1f;

    /// <summary>The length before any attack-speed upgrade, kept by the weapon when it first starts.</summary>
    [NonSerialized] internal float AuthoredLength;
}
