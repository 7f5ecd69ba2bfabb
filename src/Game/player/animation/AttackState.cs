namespace Game.Character.CharacterController;

/// <summary>The attack record of one physics step, read by the animation controller and the weapon holder.</summary>
public sealed class AttackState
{
    /// <summary>Aiming: strafing locomotion and the aim states.</summary>
    public bool Aim;

    /// <summary>An attack may start this step.</summary>
    public bool CanAttack;
}
