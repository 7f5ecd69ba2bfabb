using Engine.Core;
using Engine.Resources;

namespace Game.Traffic;

/// <summary>The cars of one kind of traffic and the driver that takes their wheel.</summary>
public sealed class SpawnVehicleList : DataAsset
{
    /// <summary>The driver component's template: a lane follower or a chase driver.</summary>
    public Component? m_AutoPilotTemplate;

    public CarList? m_VehicleList;
}
