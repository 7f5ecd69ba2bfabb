using Engine.Animation;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>
/// The pace of a looping shooting state: "ShootSpeed" plays one loop per attack delay, one shot is due per loop
/// and the next one is armed once the loop passes its end.
/// </summary>
public sealed class ShotLoop
{
    public const string ShootSpeedParameter = "ShootSpeed";
    private const float RearmTime = 0.9f;

    private static readonly int ShootSpeedId = Animator.StringToHash(ShootSpeedParameter);

    private bool shot;

    /// <summary>True while this loop's shot has not been fired.</summary>
    public bool ShotDue => !shot;

    /// <summary>Sets the loop speed from the weapon's attack delay, if it has one, and arms the first shot.</summary>
    public void Enter(Animator animator, Weapon? weapon)
    {
        if (weapon is { AttackDelay: > 0f })
        {
            animator.SetFloat(ShootSpeedId, 1f / weapon.AttackDelay);
        }

        shot = false;
    }

    /// <summary>After the update's shot: the loop's shot counts as fired until the loop passes its end.</summary>
    public void Advance(in AnimatorStateInfo stateInfo)
    {
        shot = true;
        if (stateInfo.NormalizedTime > RearmTime)
        {
            shot = false;
        }
    }
}
