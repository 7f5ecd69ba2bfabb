using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Vehicle;

/// <summary>
/// Drives the mech's animator from its controls: walk and turn values, one-shot turn triggers latched until every turn
/// input is let go, the shooting pose, the stand-up and the sit-down. The state playing moves and turns the body by
/// the motion table, since the animations carry the mech.
/// </summary>
public sealed class MechAnimationController : Component, IAnimatorMoveHandler
{
    public const float turnBackInputValue = -0.9f;
    public const float SwitchOffDelay = 2.8f;
    public const string ForwardName = "Forward";
    public const string TurnName = "Turn";
    public const string UpName = "Up";
    public const string DownName = "Down";
    public const string Right90Name = "Right90";
    public const string Left90Name = "Left90";
    public const string Turn180Name = "Turn180";
    public const string MakeShootName = "MakeShoot";

    public bool isSpider;
    public MechMotionTable? Motion;

    [NonSerialized] private Animator? animator;
    [NonSerialized] private DrivableMech? drivableMech;
    [NonSerialized] public bool makeShoot;
    [NonSerialized] public bool buttonsAvailableForUse = true;

    private readonly int forwardId = Animator.StringToHash(ForwardName);
    private readonly int turnId = Animator.StringToHash(TurnName);
    private readonly int upId = Animator.StringToHash(UpName);
    private readonly int downId = Animator.StringToHash(DownName);
    private readonly int right90Id = Animator.StringToHash(Right90Name);
    private readonly int left90Id = Animator.StringToHash(Left90Name);
    private readonly int turn180Id = Animator.StringToHash(Turn180Name);
    private readonly int makeShootId = Animator.StringToHash(MakeShootName);
    private readonly Action disableAnimator;

    public MechAnimationController() => disableAnimator = DisableAnimator;

    public Animator? Animator => animator;

    /// <summary>Hands the controls to the animator; a spider takes only the walk and turn values.</summary>
    public void Move(MechInputs inputs)
    {
        if (animator == null)
        {
            return;
        }

        animator.SetFloat(forwardId, inputs.move.Y);
        animator.SetFloat(turnId, inputs.move.X);
        if (isSpider)
        {
            return;
        }

        makeShoot = false;
        var fired = false;
        if (buttonsAvailableForUse)
        {
            if (inputs.right90)
            {
                animator.SetTrigger(right90Id);
                fired = true;
            }
            else if (inputs.left90)
            {
                animator.SetTrigger(left90Id);
                fired = true;
            }
            else if (inputs.move.Y <= turnBackInputValue)
            {
                animator.SetTrigger(turn180Id);
                fired = true;
            }

            if (fired)
            {
                buttonsAvailableForUse = false;
            }
        }

        if (!fired && !inputs.right90 && !inputs.left90 && inputs.move.Y >= turnBackInputValue && !buttonsAvailableForUse)
        {
            buttonsAvailableForUse = true;
        }

        if (inputs.move.Y < 0.1f && MathF.Abs(inputs.move.X) < 0.1f && inputs.fire
            && drivableMech?.GunController is { } guns && Camera.Main is { } view && guns.DirectionPermittedForShooting(view.Transform.Forward))
        {
            makeShoot = true;
        }

        animator.SetBool(makeShootId, makeShoot);
    }

    /// <summary>Upright, animator on, and up it gets; a switch-off still due from the last sit-down is called off.</summary>
    public void StandUp()
    {
        CancelInvoke(disableAnimator);
        ResetMechPosition();
        if (animator == null)
        {
            return;
        }

        animator.Enabled = true;
        animator.ResetTrigger(downId);
        animator.SetTrigger(upId);
    }

    /// <summary>Sits down; the animator switches off once the sit-down has played.</summary>
    public void Down()
    {
        if (animator != null)
        {
            animator.ResetTrigger(upId);
            animator.SetTrigger(downId);
        }

        CancelInvoke(disableAnimator);
        Invoke(disableAnimator, SwitchOffDelay);
    }

    public void DisableAnimator()
    {
        if (animator != null)
        {
            animator.Enabled = false;
        }
    }

    public void ResetMechPosition()
    {
        if (drivableMech?.MainRigidbody is { } body)
        {
            body.Rotation = Quaternion.Identity;
            body.AngularVelocity = Vector3.Zero;
        }

        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>The state playing walks and turns the body: along its front (its negative forward axis), about world up.</summary>
    public void OnAnimatorMove()
    {
        if (animator == null || Motion == null || drivableMech?.MainRigidbody is not { } body)
        {
            return;
        }

        var motion = Motion.For(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        var front = -Vector3.Transform(Vector3.UnitZ, body.Rotation);
        front.Y = 0f;
        front = front.LengthSquared() > 1e-6f ? Vector3.Normalize(front) : Vector3.Zero;
        var speed = motion.WalkSpeed * animator.GetFloat(forwardId);
        var velocity = body.Velocity;
        body.Velocity = new Vector3(front.X * speed, velocity.Y, front.Z * speed);
        var degrees = motion.TurnSpeed * animator.GetFloat(turnId) + motion.Spin;
        body.AngularVelocity = new Vector3(0f, degrees * Mathf.Deg2Rad, 0f);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        drivableMech = GetComponent<DrivableMech>();
    }
}
