/*
 * Answers queries about a loadout by scanning the public Slots array in order, so the order of its
 * elements decides which slot wins when several match. Index-based queries accept an out-of-range
 * index, and searches report failure as -1 or null. Nothing here changes a slot or reads Locked.
 */
namespace Game.Weapons;

/// <summary>The slots a loadout fills; while <see cref="Locked"/> no slot can be chosen, equipped or emptied.</summary>
public sealed class WeaponSet
{
    public WeaponSlot[] Slots = [];
    public bool Locked;

    public bool HasSlot(int slotIndex) => slotIndex >= 0 && slotIndex < Slots.Length;

    /// <summary>
    /// Null covers both an empty slot and an index outside the array, so SlotIsEmpty(-1) is true;
    /// call HasSlot to tell them apart.
    /// </summary>
    public Weapon? WeaponInSlot(int slotIndex) => HasSlot(slotIndex) ? Slots[slotIndex].WeaponTemplate : null;

    public bool SlotIsEmpty(int slotIndex) => WeaponInSlot(slotIndex) == null;

    public int FirstSlotOfType(WeaponSlotTypes type)
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            if (Slots[i].WeaponSlotType == type)
            {
                return i;
            }
        }

        return -1;
    }

    public WeaponSlot? GetFirstSlotOfType(WeaponSlotTypes type) => FirstSlotOfType(type) is var index and >= 0 ? Slots[index] : null;

    /// <summary>
    /// Matches the exact type only, without considering universal slots or Available, unlike
    /// GetEmptySlotOfTypeInt.
    /// </summary>
    public WeaponSlot? GetEmptySlotOfType(WeaponSlotTypes type)
    {
        foreach (var slot in Slots)
        {
            if (slot.WeaponSlotType == type && slot.WeaponTemplate == null)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>The first free, unlocked slot of the type or a universal one; -1 when none.</summary>
    public int GetEmptySlotOfTypeInt(WeaponSlotTypes type)
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            if ((slot.WeaponSlotType == type || slot.WeaponSlotType == WeaponSlotTypes.Universal) && slot.Available && slot.WeaponTemplate == null)
            {
                return i;
            }
        }

        return -1;
    }
}
