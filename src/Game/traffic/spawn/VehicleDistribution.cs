using Game.Vehicle;

namespace Game.Traffic;

/// <summary>The seated drivers that fit one car template, weighted.</summary>
[Serializable]
public sealed class VehicleDistribution
{
    public DrivableVehicle? Vehicle;

    public TemplateDistribution Distribution = new();
}
