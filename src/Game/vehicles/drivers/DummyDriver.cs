using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Enemy;

namespace Game.Vehicle;

/// <summary>The light driver model seated in an NPC-driven vehicle, swapped for a real NPC when it leaves the seat.</summary>
public sealed class DummyDriver : Component
{
    public GameObject? DriverModel;
    public GameObject? DriverNPC;
    public GameObject? DriverVehStatusTemplate;
    public float getOutAnimationLength = 2.8f;

    public bool DriverDead;
    public DriverStatus? DriverStatus;

    /// <summary>Invoked once when a walk-out is over.</summary>
    public Action? DummyExitEvent;

    public bool HaveDriver => false;

    public HumanoidStatusNPC? InitedStatusNPC => null;

    public void InitDriver(DrivableVehicle vehicle)
    {
    }

    public void DeInitDriver()
    {
    }

    public void InitOutOfVehicle(bool force, HitEntity? disturber, bool isReplaceOnRagdoll)
    {
    }

    public void DropRagdoll(HitEntity? disturber, Vector3 direction, bool canWakeUp, bool isOnWater, float waterHight)
    {
    }

    public void DriverDie()
    {
    }
}
