using Game.Character;

namespace Game.Enemy;

/// <summary>The damage receiver of a vehicle's seat: who sits there and whether the vehicle shields them.</summary>
public interface IDriverStatus
{
    /// <summary>The player sits in the seat.</summary>
    bool IsPlayer { get; }

    /// <summary>The vehicle is armoured: shots go to it, not to the driver.</summary>
    bool InArmoredVehicle { get; }

    /// <summary>The damage receiver of the vehicle around the seat, or null.</summary>
    HitEntity? VehicleStatus { get; }
}
