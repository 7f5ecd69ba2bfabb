using Engine.Core;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>An NPC's pooled weapon case: its weapons hang in two placeholders that move into the NPC's hands.</summary>
public sealed class WeaponForSmartHumanoidNPC : Component
{
    public GameObject? RightHandWeaponPlaceholder;
    public GameObject? LeftHandWeaponPlaceholder;

    private Weapon[] weaponsInCase = [];
    private int[] weaponsStartAmmo = [];
    private bool startAmmoTaken;
    private SmartHumanoidWeaponController? currentWeaponController;

    public IReadOnlyList<Weapon> WeaponsInCase => weaponsInCase;

    /// <summary>Finds the weapons and makes room for their starting ammunition when the copy is made, so its first take-over builds neither.</summary>
    protected override void Awake()
    {
        weaponsInCase = GameObject.GetComponentsInChildren<Weapon>(true);
        weaponsStartAmmo = new int[weaponsInCase.Length];
    }

    public void Init(BaseNPC npc, SmartHumanoidWeaponController parent)
    {
        WeaponsInitialize();
        var links = npc.SpecificNpcLinks;
        MovePlaceholder(RightHandWeaponPlaceholder, links?.RightHand);
        MovePlaceholder(LeftHandWeaponPlaceholder, links?.LeftHand);
        currentWeaponController = parent;
        parent.Weapons.AddRange(weaponsInCase);
    }

    public void DeInit()
    {
        currentWeaponController?.Weapons.Clear();
        currentWeaponController = null;
        if (RightHandWeaponPlaceholder != null)
        {
            RightHandWeaponPlaceholder.Transform.SetParent(Transform, true);
        }
    }

    /// <summary>First use: takes the weapons' starting ammunition and hides them; later uses restore that ammunition.</summary>
    public void WeaponsInitialize()
    {
        if (!startAmmoTaken)
        {
            startAmmoTaken = true;
            for (var i = 0; i < weaponsInCase.Length; i++)
            {
                weaponsStartAmmo[i] = weaponsInCase[i] is RangedWeapon ranged ? ranged.AmmoCount : 0;
                weaponsInCase[i].GameObject.SetActive(false);
            }

            return;
        }

        for (var i = 0; i < weaponsInCase.Length; i++)
        {
            if (weaponsInCase[i] is RangedWeapon ranged)
            {
                ranged.AmmoInCartridgeCount = 0;
                ranged.AmmoOutOfCartridgeCount = weaponsStartAmmo[i];
            }
        }
    }

    private static void MovePlaceholder(GameObject? placeholder, GameObject? bone)
    {
        if (placeholder != null && bone != null)
        {
            placeholder.Transform.SetParent(bone.Transform, true);
        }
    }
}
