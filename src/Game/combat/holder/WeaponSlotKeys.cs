using Engine.Core;
using Game.PlayerControls;

namespace Game.Weapons;

/// <summary>The weapon keys: button "Weapon1" takes slot 0 in hand, "Weapon2" slot 1 and so on.</summary>
public sealed class WeaponSlotKeys : Component
{
    private static readonly string[] ButtonNames = ["Weapon1", "Weapon2", "Weapon3", "Weapon4", "Weapon5"];

    public WeaponController? Holder;

    protected override void Update()
    {
        if (Holder == null)
        {
            return;
        }

        for (var i = 0; i < ButtonNames.Length; i++)
        {
            if (Controls.GetButtonDown(ButtonNames[i]))
            {
                Holder.ChooseSlot(i);
                return;
            }
        }
    }
}
