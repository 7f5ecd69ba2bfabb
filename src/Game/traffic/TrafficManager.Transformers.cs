using Engine.Core;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>A transformer car comes only while at most this many are out.</summary>
    public const int MaxTransformersForSpawn = 2;

    /// <summary>Transformer cars may come: in a fast-spawn area, or once the cooldown since the last one has passed.</summary>
    public bool InTransformerWindow() =>
        FastSpawnArea.PlayerInArea || (deffTransformerSpawnTime >= 1f && Time.GameTime - lastTransformerSpawnTime > TransformerSpawnCooldown);

    /// <summary>The car takes its robot's full health and counts as a transformer until its driver goes back.</summary>
    private void SpawnAsTransformer(DrivableVehicle car, GameObject driverObject)
    {
        if (car.GetComponent<CarTransformer>()?.RobotStatus is { } robot && car.GetVehicleStatus() is { } status)
        {
            status.Health.Setup(robot.Health.Max, robot.Health.Max);
        }

        currentTransformersCount++;
        PoolManager.Instance.AddBeforeReturnEvent(driverObject, onTransformerDriverReturn);
        lastTransformerSpawnTime = Time.GameTime;
    }

    private void OnTransformerDriverReturn(GameObject driver)
    {
        currentTransformersCount--;
        driver.GetComponent<Autopilot>()?.DeInit();
    }
}
