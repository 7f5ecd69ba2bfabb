/*
 * Ends a chase by swapping the traffic car for a hostile robot. DropPassangers halts the car,
 * takes a robot from the pool and asks its Transformer to change out of the car. On success it
 * follows the robot's death and return through handlers, takes a traffic slot and returns its own
 * object to the pool; on refusal ResumeChase undoes the halt. The slot is held until OnRobotReturn
 * frees it.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Frame;
using Game.Traffic;

namespace Game.Vehicle;

/// <summary>The chase driver of a traffic transformer car: once it stops by the player, the car turns into a robot NPC that attacks.</summary>
public sealed class TransformerAutopilot : Autopilot
{
    /// <summary>The robot NPC released by the last drop.</summary>
    public GameObject? transformer;

    [NonSerialized] private HitEntity.AliveStateChagedEvent? robotKilled;
    [NonSerialized] private PoolEventProcessor.PoolEvent? onRobotReturn;

    /// <summary>
    /// Stops the car and turns it into its robot, which targets the player. A refused transformation puts the robot
    /// back and the chase goes on, to try again later.
    /// </summary>
    public override void DropPassangers()
    {
        DriverExit = true;
        isWorking = false;
        if (rootBody != null)
        {
            rootBody.Velocity = Vector3.Zero;
        }

        Brake(BrakeTorque);
        if (NavigationAgent != null)
        {
            NavigationAgent.IsStopped = true;
        }

        if (drivableVehicle is not { } vehicle || vehicle.GetComponent<CarTransformer>()?.NPCRobotTemplate is not { } template || !PoolManager.HasInstance)
        {
            // With no robot template or no pool there is nothing to release, and the car stays
            // braked.
            return;
        }

        var pool = PoolManager.Instance;
        var robot = pool.GetFromPool(template, vehicle.Transform.Position, vehicle.Transform.Rotation);
        // The Transformer's headroom check reads the robot's parent as the car, so the parent must
        // be set before Transform is called.
        robot.Transform.SetParent(vehicle.Transform, true);
        var status = robot.GetComponent<HumanoidStatusNPC>();
        status?.WaterSensor?.Reset();
        if (robot.GetComponent<Transformer>() is not { } robotTransformer)
        {
            pool.ReturnToPool(robot);
            return;
        }

        // Set before Transform, which passes this form to Init and picks the car-to-robot branch
        // by it.
        robotTransformer.currentForm = TransformerForm.Car;
        if (!robotTransformer.Transform(vehicle, PlayerManager.InstanceOrNull?.Player))
        {
            // Refused for lack of headroom, a dead owner or the cooldown. The robot is detached
            // first so that it does not go into the pool as a child of a car that drives on.
            robot.Transform.SetParent(null, true);
            pool.ReturnToPool(robot);
            ResumeChase();
            return;
        }

        transformer = robot;
        if (status != null)
        {
            instanceDriver = status;
            // Kept in a field so that the same handler can be taken off again when the robot
            // returns.
            robotKilled ??= DropedCopKillEvent;
            status.DiedEvent += robotKilled;
        }

        onRobotReturn ??= OnRobotReturn;
        // Registered only after a successful start: a robot refused above goes back without
        // freeing a slot that was never taken.
        pool.AddBeforeReturnEvent(robot, onRobotReturn);
        TrafficManager.InstanceOrNull?.TakeTransformerVehicleSlot();
        pool.ReturnToPool(GameObject);
    }

    public override void DropedCopKillEvent() => DriverWasKilled = true;

    public override void ChangeDropedCopKillEvent()
    {
        if (transformer?.GetComponent<HumanoidStatusNPC>() is { } status)
        {
            // Removing a handler that is null or already removed does nothing, so this and
            // OnRobotReturn can both run for one robot.
            status.DiedEvent -= robotKilled;
        }
    }

    private void OnRobotReturn(GameObject robot)
    {
        TrafficManager.InstanceOrNull?.FreeTransformerVehicleSlot();
        // Clears the set-up flag, so the next Init on this pooled robot runs in full.
        robot.GetComponent<Transformer>()?.DeInit();
        if (robot.GetComponent<HumanoidStatusNPC>() is { } status)
        {
            status.DiedEvent -= robotKilled;
        }
    }

    /// <summary>
    /// Reverses the flags, brakes and agent stop from DropPassangers. The zeroed velocity is not
    /// restored, so the car sets off from rest.
    /// </summary>
    private void ResumeChase()
    {
        DriverExit = false;
        isWorking = true;
        Brake(0f);
        if (NavigationAgent != null)
        {
            NavigationAgent.IsStopped = false;
        }
    }

    private void Brake(float torque)
    {
        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = torque;
        }
    }
}
