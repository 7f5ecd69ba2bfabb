using Engine.Core;
using Game.Enemy;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    public int currentVehicleCount;
    public int currentCopsVehicleCount;
    public int currentTransformersCount;
    public int currentPedestrianCount;

    /// <summary>Counts an NPC that became a pedestrian outside the spawner and lists it while it is out; the caller gives the slot back itself.</summary>
    public void TakePedestrianSlot(BaseNPC? npc)
    {
        currentPedestrianCount++;
        if (npc == null)
        {
            return;
        }

        spawnedNpcs.Add(npc);
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.AddBeforeReturnEvent(npc.GameObject, onTakenPedestrianReturn);
        }
    }

    public void FreePedestrianSlot() => currentPedestrianCount--;

    public void TakeCopVehicleSlot() => currentCopsVehicleCount++;

    public void FreeCopVehicleSlot() => currentCopsVehicleCount--;

    public void TakeTransformerVehicleSlot() => currentTransformersCount++;

    public void FreeTransformerVehicleSlot() => currentTransformersCount--;

    /// <summary>Hands back a traffic vehicle whose driver left the active area.</summary>
    public void TrafficVehicleOutOfRange(DrivableVehicle vehicle, TrafficDriver trafficDriver)
    {
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(vehicle);
        }
    }

    private void OnTakenPedestrianReturn(GameObject pedestrian)
    {
        if (pedestrian.GetComponent<BaseNPC>() is { } npc)
        {
            spawnedNpcs.Remove(npc);
        }
    }
}
