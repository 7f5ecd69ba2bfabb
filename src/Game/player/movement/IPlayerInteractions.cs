namespace Game.Character;

/// <summary>The player's side of vehicles as the body, the registry and the cloak see it.</summary>
public interface IPlayerInteractions
{
    /// <summary>The player is in a vehicle (getting in, seated or getting out).</summary>
    bool inVehicle { get; }

    /// <summary>The player is seated in a vehicle.</summary>
    bool sitInVehicle { get; }

    /// <summary>Leaves the vehicle at once; <paramref name="withAnimation"/> plays the exit.</summary>
    void InstantExitVehicle(bool withAnimation);
}
