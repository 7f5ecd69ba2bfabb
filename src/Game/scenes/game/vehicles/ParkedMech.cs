using System.Numerics;
using Game.Frame;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the mechs stand: on the helicopter's verge beyond the ring road, the walker a little south of the helicopter
/// and clear of its rotor, the spider north of the helicopter past the tank, off the streets, their fronts (−Z) down the verge.
/// </summary>
public static class ParkedMech
{
    public const float BehindHelicopter = 14f;
    public const float SpiderBeyondHelicopter = 28f;

    /// <summary>The mech's root position, or none without a verge near <paramref name="start"/>.</summary>
    public static Vector3? Spot(CityLayout layout, Vector3 start) =>
        ParkedHelicopter.Spot(layout, start) is var (position, _) ? position with { Z = position.Z - BehindHelicopter } : null;

    /// <summary>The spider's root position up the verge past the tank, its body at its standing height, or none without a verge.</summary>
    public static Vector3? SpiderSpot(CityLayout layout, Vector3 start) =>
        ParkedHelicopter.Spot(layout, start) is var (position, _)
            ? position with { Y = position.Y + MechBuilder.SpiderBodyHeight, Z = position.Z + SpiderBeyondHelicopter }
            : null;

    /// <summary>Takes the mech from the pool at the spot, upright and unturned.</summary>
    public static DrivableMech? Place(DrivableMech template, Vector3? spot) =>
        spot is { } position
            ? PoolManager.Instance.GetFromPool(template.GameObject, position, Quaternion.Identity).GetComponent<DrivableMech>()
            : null;
}
