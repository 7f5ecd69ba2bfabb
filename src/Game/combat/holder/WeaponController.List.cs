/*
 * Handles the plain Weapons list, which is separate from the slots of WeaponSet though both feed
 * currentWeapon. The GetWeapon methods only select; InitWeapon(index) wraps the selection with
 * putting the old weapon away and showing the new one, and SwitchWeapon and ActivateWeaponByType
 * go through it.
 */
namespace Game.Weapons;

public sealed partial class WeaponController
{
    public void SwitchWeapon(bool right)
    {
        if (Weapons.Count <= 1)
        {
            return;
        }

        var index = currentWeaponIndex + (right ? 1 : -1);
        while (index < 0)
        {
            index += Weapons.Count;
        }

        InitWeapon(index);
    }

    public void InitWeapon(int index)
    {
        // Must come before GetWeapon, which overwrites currentWeapon; otherwise the old weapon
        // would stay visible and bound.
        DeInitWeapon(currentWeapon);
        GetWeapon(index);
        InitWeapon();
    }

    public void GetWeapon(int index)
    {
        if (Weapons.Count == 0)
        {
            return;
        }

        // The second modulo brings negative indexes into range: with three weapons, -1 gives -1,
        // then 2, and 3 gives 0.
        currentWeaponIndex = ((index % Weapons.Count) + Weapons.Count) % Weapons.Count;
        currentWeapon = Weapons[currentWeaponIndex];
    }

    public void GetWeapon(string name)
    {
        if (Weapons.Count == 0)
        {
            return;
        }

        for (var i = 0; i < Weapons.Count; i++)
        {
            if (Weapons[i] != null && Weapons[i].Name == name)
            {
                currentWeapon = Weapons[i];
                currentWeaponIndex = i;
                return;
            }
        }

        // An unknown name falls back to the first weapon.
        currentWeapon = Weapons[0];
        currentWeaponIndex = 0;
    }

    /// <summary>The first weapon of the archetype (a ranged one only with ammunition); false with fewer than two weapons or none fitting.</summary>
    public bool ActivateWeaponByType(WeaponArchetype archetype)
    {
        if (Weapons.Count < 2)
        {
            return false;
        }

        for (var i = 0; i < Weapons.Count; i++)
        {
            var weapon = Weapons[i];
            if (weapon != null && weapon.Archetype == archetype && (archetype != WeaponArchetype.Ranged || weapon is RangedWeapon { AmmoCount: > 0 }))
            {
                InitWeapon(i);
                return true;
            }
        }

        return false;
    }

    public void AddWeaponInList(Weapon weapon)
    {
        if (!Weapons.Contains(weapon))
        {
            Weapons.Add(weapon);
        }
    }

    public void RemoveWeaponFromList(Weapon weapon)
    {
        if (Weapons.Contains(weapon))
        {
            // Switching comes before removal because ActivateWeaponByType needs at least two
            // weapons: with a knife and a rifle listed, the knife could no longer be chosen once
            // the rifle was gone.
            ActivateWeaponByType(WeaponArchetype.Melee);
            Weapons.Remove(weapon);
        }
    }
}
