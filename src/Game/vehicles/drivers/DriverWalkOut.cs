using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// One seated driver getting out: the real NPC, held kinematic in the vehicle, plays the get-out at its door, then
/// stands on its own as a pedestrian (or falls as a ragdoll). The routine runs on the NPC, not on the dummy inside the
/// vehicle: a vehicle sent back to the pool meanwhile cuts the walk short with the NPC outside it, and an NPC sent
/// back meanwhile lets the seat go.
/// </summary>
internal sealed class DriverWalkOut
{
    public const int LiveExitPoint = 0;
    public const int ForcedExitPoint = 2;
    public const int DeadExitPoint = 4;
    public const int RagdollPushSteps = 4;
    public const float HipsPushForce = 1400f;
    public const float HipsPushLift = 0.05f;
    public const float SpinePushForce = 2000f;
    private const string SpineName = "spine";

    private readonly DummyDriver dummy;
    private readonly DrivableVehicle vehicle;
    private readonly BaseNPC npc;
    private readonly HumanoidStatusNPC status;
    private readonly bool force;
    private readonly HitEntity? disturber;
    private readonly bool replaceOnRagdoll;
    private readonly bool dead;
    private readonly Vector3 back;
    private readonly Vector3 up;
    private SmartHumanoidController? smart;
    private GameObject? controllerObject;
    private Routine? routine;
    private bool placed;
    private bool over;
    private bool dummyGone;

    public DriverWalkOut(DummyDriver dummy, DrivableVehicle vehicle, BaseNPC npc, HumanoidStatusNPC status, bool force, HitEntity? disturber,
        bool replaceOnRagdoll, bool dead)
    {
        this.dummy = dummy;
        this.vehicle = vehicle;
        this.npc = npc;
        this.status = status;
        this.force = force;
        this.disturber = disturber;
        this.replaceOnRagdoll = replaceOnRagdoll;
        this.dead = dead;
        back = -dummy.Transform.Forward;
        up = dummy.Transform.Up;
    }

    /// <summary>The NPC takes the seat's health and sits in the vehicle playing the get-out; the rest follows on the NPC's own routine.</summary>
    public void Begin(float? seatHealth, float exitTime)
    {
        var pool = PoolManager.Instance;
        status.WaterSensor?.Reset();
        if (!dead)
        {
            DummyDriver.TakePedestrianSlot(npc);
        }

        npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
        smart = controller as SmartHumanoidController;
        pool.AddBeforeReturnEvent(npc.GameObject, OnNpcReturned);
        pool.AddBeforeReturnEvent(vehicle.GameObject, OnVehicleReturned);
        pool.AddBeforeReturnEvent(dummy.GameObject, OnDummyReturned);
        smart?.InitBackToDummyLogic();
        HoldBody(true);
        npc.Transform.SetParent(vehicle.Transform, true);
        if (seatHealth is { } health)
        {
            status.Health.Set(health);
        }

        smart?.AnimationController?.StartInCar((int)vehicle.GetVehicleType(), force, dead);
        controllerObject = smart?.GameObject;
        controllerObject?.SetActive(false);
        routine = npc.StartRoutine(Run(exitTime));
    }

    private IEnumerator Run(float exitTime)
    {
        yield return WaitForEndOfFrame.Instance;
        PlaceAtDoor();
        yield return new WaitForSeconds(exitTime);
        routine = null;
        Finish();
    }

    /// <summary>The NPC stands at its door; the seated model goes.</summary>
    private void PlaceAtDoor()
    {
        placed = true;
        smart?.WeaponController?.HideWeapon();
        if (vehicle.VehiclePoints.EnterPoint(force ? ForcedExitPoint : dead ? DeadExitPoint : LiveExitPoint) is { } door)
        {
            npc.Transform.SetPositionAndRotation(door.Position, door.Rotation);
        }

        if (!dummyGone)
        {
            dummy.ReleaseSeatModel();
        }
    }

    /// <summary>The NPC is let go: solid, on its own, a pedestrian or a ragdoll; the disturber is answered and the dummy leaves.</summary>
    private void Finish()
    {
        if (over)
        {
            return;
        }

        over = true;
        npc.StopRoutine(routine);
        if (!placed)
        {
            PlaceAtDoor();
        }

        smart?.WeaponController?.ShowWeapon();
        controllerObject?.SetActive(true);
        HoldBody(false);
        npc.Transform.SetParent(null, true);
        if (dead)
        {
            status.ReplaceOnRagdoll(false);
            PoolManager.Instance.ReturnToPool(npc.GameObject);
        }
        else
        {
            npc.QuietControllerType = BaseNPC.NPCControllerType.Pedestrian;
            smart?.InitBackToDummyLogic();
            if (replaceOnRagdoll)
            {
                status.ReplaceOnRagdoll(true, out var ragdoll);
                ragdoll?.Transform.StartRoutine(Push(ragdoll, back, up));
            }
            else
            {
                var forward = npc.Transform.Forward;
                forward.Y = 0f;
                if (forward.LengthSquared() > 1e-6f)
                {
                    npc.Transform.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(forward));
                }
            }

            if (disturber != null && FactionsManager.HasInstance)
            {
                status.OnStatusAlarm(disturber);
                (npc.CurrentController as SmartHumanoidController)?.AddPersonalTarget(disturber);
            }
        }

        if (disturber is { Faction: Faction.Player } && force && FactionsManager.HasInstance)
        {
            FactionsManager.Instance.CommitedACrime();
        }

        if (!dummyGone)
        {
            dummy.EndWalkOut();
        }
    }

    /// <summary>While getting out the NPC rides in the vehicle: colliders as triggers, body kinematic.</summary>
    private void HoldBody(bool held)
    {
        if (npc.SpecificNpcLinks is { } links)
        {
            foreach (var collider in links.ModelColliders)
            {
                collider.IsTrigger = held;
            }
        }

        if (npc.NPCRigidbody is { } body)
        {
            body.IsKinematic = held;
        }
    }

    private void OnVehicleReturned(GameObject returned) => Finish();

    private void OnDummyReturned(GameObject returned) => dummyGone = true;

    /// <summary>The NPC went back to the pool: its water sensor and body are reset; mid-walk the dummy lets the seat go.</summary>
    private void OnNpcReturned(GameObject returned)
    {
        status.WaterSensor?.Reset();
        HoldBody(false);
        if (over)
        {
            return;
        }

        over = true;
        controllerObject?.SetActive(true);
        if (!dummyGone)
        {
            dummy.ReleaseSeatModel();
            dummy.EndWalkOut();
        }
    }

    /// <summary>After a frame, four physics steps of a push away from the vehicle's front on the ragdoll's hips and spine.</summary>
    private static IEnumerator Push(GameObject ragdoll, Vector3 back, Vector3 up)
    {
        yield return null;
        var hips = ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath);
        var hipsBody = hips?.GetComponentInChildren<Rigidbody>();
        var spineBody = hips?.Find(SpineName)?.GetComponentInChildren<Rigidbody>();
        for (var i = 0; i < RagdollPushSteps; i++)
        {
            hipsBody?.AddForce((back + up * HipsPushLift) * HipsPushForce);
            spineBody?.AddForce(back * SpinePushForce);
            yield return WaitForFixedUpdate.Instance;
        }
    }
}
