using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.PickUps;

namespace Game.Scenes;

/// <summary>
/// Once the pool is up: lays a weapon pick-up and a collectible near the start from the pick-up service's
/// templates, as placed objects of the scene rather than drops, so they do not count against the cap of drops.
/// </summary>
public sealed class StartingPickups : Component
{
    public int WeaponItemId;
    public Vector3 WeaponPosition;
    public Vector3 CollectiblePosition;

    protected override void Start()
    {
        foreach (var template in PickUpManager.Instance.Pickups)
        {
            var at = template switch
            {
                WeaponPickup weapon when weapon.GameItemWeaponId == WeaponItemId => WeaponPosition,
                CollectionPickup { CollectionType: CollectionTypes.Statuette } => CollectiblePosition,
                _ => (Vector3?)null,
            };
            if (at is { } position)
            {
                PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity);
            }
        }
    }
}
