namespace Game.Character;

/// <summary>The damage receiver of a vehicle, which knows who drives it.</summary>
public interface IVehicleDriverSource
{
    /// <summary>The driver now at the wheel, or null.</summary>
    HitEntity? GetVehicleDriver();
}
