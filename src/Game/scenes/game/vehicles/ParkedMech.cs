using System.Numerics;
using Game.Frame;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the mech stands: on the helicopter's verge beyond the ring road, a little south of the helicopter and clear
/// of its rotor, off the streets, its front (−Z) down the verge.
/// </summary>
public static class ParkedMech
{
    public const float BehindHelicopter = 14f;

    /// <summary>The mech's root position, or none without a verge near <paramref name="start"/>.</summary>
    public static Vector3? Spot(CityLayout layout, Vector3 start) =>
        ParkedHelicopter.Spot(layout, start) is var (position, _) ? position with { Z = position.Z - BehindHelicopter } : null;

    /// <summary>Takes the mech from the pool at the spot, upright and unturned.</summary>
    public static DrivableMech? Place(DrivableMech template, Vector3? spot) =>
        spot is { } position
            ? PoolManager.Instance.GetFromPool(template.GameObject, position, Quaternion.Identity).GetComponent<DrivableMech>()
            : null;
}
