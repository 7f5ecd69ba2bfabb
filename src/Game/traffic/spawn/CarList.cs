using Engine.Core;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

/// <summary>A list of vehicle templates.</summary>
public sealed class CarList : BaseListScriptable<DrivableVehicle>
{
    /// <summary>A uniformly random entry; null for an empty list.</summary>
    public DrivableVehicle? GetRandomVehicle() => Count == 0 ? null : this[RandomSources.Gameplay.Next(Count)];
}
