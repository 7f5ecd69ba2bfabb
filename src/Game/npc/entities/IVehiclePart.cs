using Engine.Core;

namespace Game.Enemy;

/// <summary>A damageable part of a vehicle: clearing an area sends the whole vehicle back to the pool.</summary>
public interface IVehiclePart
{
    /// <summary>The vehicle object this status belongs to, or null.</summary>
    GameObject? VehicleObject { get; }
}
