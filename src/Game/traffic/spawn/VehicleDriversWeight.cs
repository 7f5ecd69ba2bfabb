using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

/// <summary>Picks the seated driver of a traffic car by its template.</summary>
public sealed class VehicleDriversWeight : Component
{
    public DummyDriver? DefaultDriver;

    public VehicleDistribution[] VehicleDistributions = [];

    /// <summary>A weighted pick among the drivers listed for <paramref name="vehicle"/>; <see cref="DefaultDriver"/> when none is listed or the pick is no seated driver.</summary>
    public DummyDriver? GetVehicleDriver(DrivableVehicle vehicle)
    {
        foreach (var entry in VehicleDistributions)
        {
            if (!ReferenceEquals(entry.Vehicle, vehicle))
            {
                continue;
            }

            if (entry.Distribution.GetRandomTemplate()?.GetComponent<DummyDriver>() is { } driver)
            {
                return driver;
            }

            break;
        }

        if (GameManager.ShowDebugs)
        {
            Log.Info("Driver for '" + vehicle.Name + "' not find");
        }

        return DefaultDriver;
    }
}
