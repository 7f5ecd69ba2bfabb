using Engine.Core;

namespace Game.Vehicle;

/// <summary>The markers of one vehicle model: centre of mass, seats, doors and the jump-out point.</summary>
[Serializable]
public sealed class VehiclePointsContainer
{
    public Transform? CenterOfMass;
    public Transform? DriverPosition;
    public Transform? TrafficDriverPosition;

    /// <summary>Element 0 is the door on the vehicle's left (negative right axis), element 1 the one on its right.</summary>
    public Transform[] EnterFromPositions = [];
    public Transform? JumpOutPosition;

    /// <summary>Entry point <paramref name="index"/>, or point 0 when the vehicle has fewer; null without any.</summary>
    public Transform? EnterPoint(int index) =>
        EnterFromPositions.Length == 0 ? null : EnterFromPositions[index < EnterFromPositions.Length ? index : 0];
}
