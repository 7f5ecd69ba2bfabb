/*
 * Turns the attack record into melee, smash and ranged-fire animator parameters and sets off the
 * ground-smash blast. UpdateAnimator calls UpdateAttackParameters with the current record; a
 * wanted blow becomes a smash only if a template is set and HasRobotInFront finds no target. Smash
 * then places the pooled blast at the body. The crosshair flag lives on the target manager, and
 * without that manager it is left alone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Effects;
using Game.Frame;
using Game.Weapons;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private static readonly int DoMeleeId = Animator.StringToHash("DoMelee");
    private static readonly int DoSmashId = Animator.StringToHash("DoSmash");
    private static readonly int MeleeId = Animator.StringToHash("Melee");
    private static readonly int MeleeWeaponTypeId = Animator.StringToHash("MeleeWeaponType");
    private static readonly int MeleeWeaponAttackSpeedId = Animator.StringToHash("MeleeWeaponAttackSpeed");
    private static readonly int RangedWeaponShootId = Animator.StringToHash("RangedWeaponShoot");
    private static readonly int RangedWeaponTypeId = Animator.StringToHash("RangedWeaponType");
    private static readonly int RangedWeaponRechargeId = Animator.StringToHash("RangedWeaponRecharge");

    public const float RobotInFrontDistance = 4f;

    private bool meleePerformed;
    /// <summary>
    /// One array reused for each smash, so a blast allocates no list; Smash writes the body's
    /// object into it before passing it on.
    /// </summary>
    private readonly GameObject[] smashIgnored = new GameObject[1];

    /// <summary>The ground-smash blast; without it every blow is a punch.</summary>
    public GameObject? SmashTemplate;

    /// <summary>Where the smash goes off, along the body's right, up and forward.</summary>
    public Vector3 SmashOffset = new(0f, 0f, 1f);

    /// <summary>The step's attack record as the melee and ranged-fire parameters; the crosshair hides while a blow is wanted.</summary>
    internal void UpdateAttackParameters(Animator animator, AttackState record)
    {
        useIKLook = true;
        // Cleared on each call, so DoSmash stays true only while the smash branch below is taken.
        animator.SetBool(DoSmashId, false);
        if (record.MeleeAttackState == MeleeAttackState.None)
        {
            // After a punch the first idle call only ends the melee flag; the crosshair returns on
            // the next idle call.
            if (meleePerformed)
            {
                animator.SetBool(DoMeleeId, false);
                meleePerformed = false;
            }
            else
            {
                SetCrosshairHidden(false);
            }
        }
        else if (SmashTemplate == null || HasRobotInFront())
        {
            meleePerformed = true;
            animator.SetBool(DoMeleeId, true);
            // UpdatePlayerStats sets this multiplier from the player's melee attack speed stat.
            animator.SetFloat(MeleeWeaponAttackSpeedId, meleeWeaponAttackSpeedMultipler);
            animator.SetInteger(MeleeId, (int)record.MeleeAttackState);
            animator.SetInteger(MeleeWeaponTypeId, (int)record.MeleeWeaponType);
            SetCrosshairHidden(true);
        }
        else
        {
            useIKLook = false;
            animator.SetBool(DoMeleeId, false);
            animator.SetBool(DoSmashId, true);
            SetCrosshairHidden(true);
        }

        animator.SetBool(RangedWeaponShootId, record.RangedAttackState == RangedAttackState.Shoot);
        animator.SetInteger(RangedWeaponTypeId, (int)record.RangedWeaponType);
        animator.SetBool(RangedWeaponRechargeId, record.RangedAttackState == RangedAttackState.Recharge);
    }

    /// <summary>A player or a robot within 4 m straight ahead, which a blow should hit instead of the ground.</summary>
    public bool HasRobotInFront()
    {
        // Only the length of the shoot offset is used, as height above the body's position: an
        // offset of (0, 3, 4) lifts the ray by 5. Without a body the ray starts at the position
        // itself.
        var origin = (rbody?.Position ?? Transform.Position) + Vector3.UnitY * (body?.NPCShootVectorOffset.Length() ?? 0f);
        var mask = TargetManager.HasInstance ? TargetManager.Instance.ShootingLayerMask : Physics.DefaultRaycastLayers;
        // The tag is checked on the one hit the ray reports, so a wall standing before a robot
        // gives false.
        return Physics.Raycast(origin, Transform.Forward, out var hit, RobotInFrontDistance, mask)
            && (hit.Collider.CompareTag("Player") || hit.Collider.CompareTag("Robot"));
    }

    /// <summary>The smash animation's impact: the blast goes off in front of the body, sparing the body itself.</summary>
    public void Smash()
    {
        if (SmashTemplate == null || !PoolManager.HasInstance)
        {
            return;
        }

        // The offset is applied along the body's own axes; the default (0, 0, 1) puts the blast
        // one unit ahead.
        var at = (rbody?.Position ?? Transform.Position) + Transform.Right * SmashOffset.X + Transform.Up * SmashOffset.Y + Transform.Forward * SmashOffset.Z;
        var blast = PoolManager.Instance.GetFromPool(SmashTemplate, at, Quaternion.Identity);
        smashIgnored[0] = GameObject;
        blast.GetComponent<Explosion>()?.Init(body, smashIgnored);
    }

    private static void SetCrosshairHidden(bool hidden)
    {
        if (TargetManager.HasInstance)
        {
            TargetManager.Instance.HideCrosshair = hidden;
        }
    }
}
