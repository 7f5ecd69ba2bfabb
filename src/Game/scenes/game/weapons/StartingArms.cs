using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Weapons;

namespace Game.Scenes;

/// <summary>
/// Once the scene's pool is up: hangs the copies of the slot templates in the holder's placeholders, takes the
/// bare hands in hand, and places the standing targets from their template.
/// </summary>
public sealed class StartingArms : Component
{
    public WeaponController? Holder;
    public GameObject? DummyTemplate;
    public Vector3[] DummyPositions = [];
    public Quaternion DummyRotation = Quaternion.Identity;

    protected override void Awake()
    {
        if (Holder != null)
        {
            for (var i = 0; i < Holder.WeaponSet.Slots.Length; i++)
            {
                Holder.UpdateWeaponSlotPlaceholder(i);
            }

            Holder.ActivateFists();
        }

        if (DummyTemplate == null)
        {
            return;
        }

        foreach (var position in DummyPositions)
        {
            PoolManager.Instance.GetFromPool(DummyTemplate, position, DummyRotation);
        }
    }
}
