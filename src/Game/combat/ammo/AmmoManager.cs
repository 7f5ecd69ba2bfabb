using Engine.Core;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Items;
using Game.Shop;

namespace Game.Weapons;

/// <summary>
/// The player's ammunition reserve, one container per ammunition item; a container's count is the shop's owned
/// count of its item. Lazy: the containers are gathered on first use.
/// </summary>
[Needs(typeof(ItemsManager), typeof(ShopManager))]
public sealed class AmmoManager : Component
{
    private static readonly SceneSingleton<AmmoManager> slot = new();

    private readonly List<JointAmmoContainer> ammoContainers = [];
    private bool inited;

    public static AmmoManager Instance => slot.Instance;

    public static AmmoManager? InstanceOrNull => slot.Find();

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Once: the containers under the service load their counts; the catalogue's ammunition items add theirs.</summary>
    public void Init()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        foreach (var container in GetComponentsInChildren<JointAmmoContainer>(true))
        {
            ammoContainers.Add(container);
            container.UpdateAmmo();
        }

        var items = ItemsManager.Instance;
        items.Init();
        foreach (var item in items.Items.Values)
        {
            if (item is GameItemAmmo ammo)
            {
                CreateContainer(ammo);
            }
        }
    }

    public JointAmmoContainer? GetContainer(AmmoTypes type)
    {
        Init();
        foreach (var container in ammoContainers)
        {
            if (container.GameItemAmmo?.AmmoType == type)
            {
                return container;
            }
        }

        return null;
    }

    /// <summary>One pack of the type into its container, stored at once so a later reload from the shop keeps it.</summary>
    public void AddAmmo(AmmoTypes type)
    {
        Init();
        if (type == AmmoTypes.None)
        {
            return;
        }

        if (GetContainer(type) is { GameItemAmmo: { } item } container)
        {
            container.AmmoCount += item.ShopVariables.PerStackAmount;
            container.SaveAmmo();
        }

        if (PlayerManager.InstanceOrNull?.DefaultWeaponController is { CurrentWeapon: RangedWeapon ranged } holder && ranged.AmmoType == type)
        {
            holder.UpdateAmmoText(ranged);
        }
    }

    public void AddContainer(GameItemAmmo item)
    {
        Init();
        foreach (var container in ammoContainers)
        {
            if (container.GameItemAmmo?.ID == item.ID)
            {
                container.AmmoCount += item.ShopVariables.PerStackAmount;
                return;
            }
        }

        CreateContainer(item);
    }

    /// <summary>A container for the item's type, once per type, starting from the item's stored count; an item never owned starts with one pack.</summary>
    public void CreateContainer(GameItemAmmo item)
    {
        foreach (var existing in ammoContainers)
        {
            if (existing.GameItemAmmo?.AmmoType == item.AmmoType)
            {
                return;
            }
        }

        var holder = new GameObject(item.AmmoType.ToString());
        holder.Transform.SetParent(Transform, false);
        var container = holder.AddComponent<JointAmmoContainer>();
        container.GameItemAmmo = item;
        ammoContainers.Add(container);
        if (!ShopManager.Instance.BoughtAlredy(item))
        {
            ShopManager.Instance.SetBIValue(item.ID, item.ShopVariables.PerStackAmount, false);
        }

        container.UpdateAmmo();
    }

    public void UpdateAmmo(AmmoTypes type) => GetContainer(type)?.UpdateAmmo();
}
