/*
 * Walks an NPC quietly to a single point until something hits it. Callers set MovePoint; each
 * Update measures the distance to it, turns the body a step towards it and writes the outcome into
 * the animator's walk flag. Init subscribes to the NPC's hit event, and DeInit must run to take
 * that subscription back. A hit hands the NPC over to the smart controller, with the one who
 * struck as its target.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The quiet walker: turns the NPC towards one move point and switches the animator's "Walk" flag (the
/// animation's root motion walks); any hit makes the NPC a fighter.
/// </summary>
public class SimpleHumanoidController : BaseControllerNPC
{
    private static readonly int WalkId = Animator.StringToHash("Walk");

    public bool DebugLog_SimpleHumanoidController;
    public float StoppingDistance = 1f;
    public float RotateSpeed = 1f;
    public DummyNPCSensor? ObstacleSensor;

    public Vector3 MovePoint;

    private bool isMoving;
    private HitEntity.HealthChagedEvent? becomeSmartOnHit;

    public bool IsMoving => isMoving;

    protected Animator? NpcAnimator => CurrentControlledNpc?.GetComponent<Animator>();

    public override void Init(BaseNPC controlledNPC)
    {
        base.Init(controlledNPC);
        // Starting at the NPC's own position keeps the distance at zero, so it stands until a
        // caller gives it a point.
        MovePoint = controlledNPC.Transform.Position;
        becomeSmartOnHit ??= BecomeSmartOnHit;
        if (controlledNPC.StatusNpc != null)
        {
            controlledNPC.StatusNpc.OnHitEvent += becomeSmartOnHit;
        }
    }

    public override void DeInit()
    {
        // The subscription and the flag are undone before base.DeInit, because both are reached
        // through CurrentControlledNpc.
        if (CurrentControlledNpc?.StatusNpc is { } status)
        {
            status.OnHitEvent -= becomeSmartOnHit;
        }

        NpcAnimator?.SetBool(WalkId, false);
        isMoving = false;
        base.DeInit();
    }

    public void SetMovePoint(Vector3 point) => MovePoint = point;

    public void MoveToPoint(Vector3 point)
    {
        MovePoint = point;
        NpcAnimator?.SetBool(WalkId, true);
    }

    /// <summary>
    /// Clears the flag only; MovePoint stays, and the next Update works the flag out again from
    /// distance and sensor.
    /// </summary>
    public void StayOnPosition() => NpcAnimator?.SetBool(WalkId, false);

    /// <summary>Any hit, from anyone, switches the NPC to its combat controller with the disturber as a grudge.</summary>
    public void BecomeSmartOnHit(HitEntity? disturber)
    {
        var npc = CurrentControlledNpc;
        if (npc == null)
        {
            return;
        }

        npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
        if (controller is SmartHumanoidController smart)
        {
            smart.InitBackToDummyLogic();
            if (DebugLog_SimpleHumanoidController && GameManager.ShowDebugs)
            {
                Log.Info(npc.Name + " hit by " + disturber?.Name);
            }

            smart.AddPersonalTarget(disturber);
        }
    }

    protected override void Update()
    {
        if (!IsInited || CurrentControlledNpc == null)
        {
            return;
        }

        var npc = CurrentControlledNpc.Transform;
        isMoving = Vector3.Distance(npc.Position, MovePoint) > StoppingDistance && (ObstacleSensor == null || ObstacleSensor.CanMove);
        LerpLookToPoint(MovePoint);
        NpcAnimator?.SetBool(WalkId, isMoving);
    }

    /// <summary>Small turns finish quickly, large ones at the rotate speed.</summary>
    protected void LerpLookToPoint(Vector3 point)
    {
        var npc = CurrentControlledNpc!.Transform;
        var target = point with { Y = npc.Position.Y };
        var offset = target - npc.Position;
        if (offset.LengthSquared() <= 0f)
        {
            return;
        }

        var dir = Vector3.Normalize(offset);
        var forward = npc.Forward;
        // Gives 0 when facing the point, 0.5 at a right angle and 1 when it lies straight behind.
        var turn = 0.5f - 0.5f * Vector3.Dot(dir, forward);
        if (turn <= float.Epsilon)
        {
            return;
        }

        // At speed 1 and a 0.02 s frame, a right angle gives 0.02 / 0.5 = 0.04 of the way.
        var t = MathF.Min(1f, RotateSpeed * Time.DeltaTime / turn);
        // Exactly opposite vectors blend along one line and would never start a turn, so a little
        // of the right side is added.
        var newForward = Vector3.Normalize(Vector3.Lerp(forward, dir, t) + (turn > 0.99f ? npc.Right * 0.01f : Vector3.Zero));
        npc.Rotation = Engine.Maths.QuaternionMath.LookRotation(newForward with { Y = 0f });
    }
}
