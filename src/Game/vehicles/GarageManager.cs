using Engine.Core;
using Game.Frame;

/// <summary>The garage vehicle the player chose in the shop, stored under <see cref="VehicleKey"/>.</summary>
public sealed class GarageManager : Component
{
    public const string VehicleKey = "MainVehicle";

    /// <summary>Deletes the stored choice (no flush); the new-game wipe calls it.</summary>
    public static void ClearGarageInfo() => BaseProfile.ClearValue(VehicleKey);
}
