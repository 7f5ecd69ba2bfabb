/*
 * Checks how the WeaponController keeps its slots, the weapon in hand and the recorded loadout in
 * step. The constructor builds five slots: fists in 0, an empty melee slot, a pistol in 2, then an
 * empty universal and an empty main slot. Tests choose, equip or empty slots by these indices, so
 * changing the order breaks them. Some replace the Weapons list to test switching and attacks
 * without the slots.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Frame;
using Game.Items;
using Game.Shop;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class WeaponHolderTests : DamageFixture
{
    private readonly WeaponController holder;

    public WeaponHolderTests()
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        // The loadout is static and would otherwise carry item records from one test into the
        // next.
        PlayerStoreProfile.CurrentLoadout = new Loadout();
        var body = new GameObject("Body");
        body.AddComponent<HitEntity>();
        holder = body.AddComponent<WeaponController>();
        holder.WeaponSet.Slots =
        [
            Slot(WeaponSlotTypes.None, Weapon<MeleeWeapon>("Fists")),
            Slot(WeaponSlotTypes.Melee, null),
            Slot(WeaponSlotTypes.Additional, Weapon<RangedWeapon>("Pistol")),
            Slot(WeaponSlotTypes.Universal, null),
            Slot(WeaponSlotTypes.Main, null),
        ];
        // The placeholders are updated from the slot templates before Initialization, after which
        // the fists in slot 0 are in hand.
        for (var i = 0; i < holder.WeaponSet.Slots.Length; i++)
        {
            holder.UpdateWeaponSlotPlaceholder(i);
        }

        holder.Initialization();
    }

    /// <summary>
    /// The set has five slots, so 5 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void ChoosingASlotOutsideTheSetKeepsTheWeaponInHand(int slot)
    {
        var fists = holder.CurrentWeapon;

        holder.ChooseSlot(slot);

        Assert.NotNull(fists);
        Assert.Same(fists, holder.CurrentWeapon);
        Assert.Equal(0, holder.CurrentSlotIndex);
    }

    [Fact]
    public void ChoosingAnEmptySlotLeavesNothingInHandAndAttackRequestsAreIgnored()
    {
        holder.ChooseSlot(1);
        holder.Attack();

        Assert.Null(holder.CurrentWeapon);
        Assert.Equal(AttackMethod.None, holder.AttackTargetParameters.AttackMethod);
        // Must simply return with an empty hand; an exception would fail the test.
        holder.AttackWithWeapon();
    }

    /// <summary>
    /// The return value is the ID of the item replaced, or 0 for a slot without one: the first call
    /// gives 0, the second 17.
    /// </summary>
    [Fact]
    public void EquippingRecordsTheItemAndReturnsWhatTheSlotHeldBefore()
    {
        var first = Item(5, Weapon<RangedWeapon>("Rifle"));
        var second = Item(17, Weapon<RangedWeapon>("Shotgun"));

        Assert.Equal(0, holder.EquipWeapon(second, 4));
        Assert.Equal(17, holder.EquipWeapon(first, 4));
        Assert.Equal(5, PlayerStoreProfile.CurrentLoadout.Weapons["WeaponSlot4"]);
        Assert.Same(first.Weapon, holder.WeaponSet.WeaponInSlot(4));
        // WeaponInSlot answers with the template, while the slot holds a copy of it. The copy
        // stays inactive because slot 4 is not in hand.
        Assert.Equal("Rifle(Clone)", holder.WeaponSet.Slots[4].WeaponInstance!.Name);
        Assert.False(holder.WeaponSet.Slots[4].WeaponInstance!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A refusal gives -1, which a caller can tell from the 0 of an empty slot. Removing a weapon
    /// from a locked set does nothing and leaves no record either.
    /// </summary>
    [Fact]
    public void ALockedSetOrASlotBeyondItRefusesTheWeapon()
    {
        var item = Item(5, Weapon<RangedWeapon>("Rifle"));

        Assert.Equal(-1, holder.EquipWeapon(item, 5));
        holder.LockWeponSet();
        Assert.Equal(-1, holder.EquipWeapon(item, 4));
        holder.UnEquipWeapon(2);

        Assert.Empty(PlayerStoreProfile.CurrentLoadout.Weapons);
        Assert.NotNull(holder.WeaponSet.WeaponInSlot(2));
    }

    [Fact]
    public void ATemporaryRangedWeaponNeverRunsOutAndIsNotStored()
    {
        var item = Item(9, Weapon<RangedWeapon>("Minigun"));

        holder.EquipWeapon(item, 3, temporary: true);

        Assert.False(((RangedWeapon)holder.WeaponSet.Slots[3].WeaponInstance!).IsFiniteAmmo);
        // The item is in the loadout in memory, but nothing has been saved under the loadout's
        // key.
        Assert.Equal(9, PlayerStoreProfile.CurrentLoadout.Weapons["WeaponSlot3"]);
        Assert.Null(BaseProfile.ResolveValueWitoutDefault<Loadout>(PlayerStoreProfile.loadoutSavingKey));
    }

    /// <summary>
    /// The slot in hand loses its weapon, so the controller has to fall back to the fists. The
    /// loadout keeps an entry for the slot with item 0.
    /// </summary>
    [Fact]
    public void EmptyingTheSlotInHandTakesTheFistsAndRecordsNoItem()
    {
        holder.ChooseSlot(2);

        holder.UnEquipWeapon(2);

        Assert.IsType<MeleeWeapon>(holder.CurrentWeapon);
        Assert.Null(holder.WeaponSet.Slots[2].WeaponInstance);
        Assert.Equal(0, PlayerStoreProfile.CurrentLoadout.Weapons["WeaponSlot2"]);
    }

    /// <summary>
    /// Putting the pistol away and taking it out again would reload it without a delay. Unchanged
    /// counts of 0 and 30 show that the refused switch did not do so.
    /// </summary>
    [Fact]
    public void WithTheSetLockedTheFistsWaitAndAnEmptyCartridgeIsNotRefilledForFree()
    {
        holder.ChooseSlot(2);
        var pistol = (RangedWeapon)holder.CurrentWeapon!;
        pistol.AmmoCartridgeCapacity = 12;
        pistol.AmmoOutOfCartridgeCount = 30;
        pistol.AmmoInCartridgeCount = 0;
        holder.LockWeponSet();

        holder.ActivateFists();

        Assert.Same(pistol, holder.CurrentWeapon);
        Assert.Equal((0, 30), (pistol.AmmoInCartridgeCount, pistol.AmmoOutOfCartridgeCount));
    }

    /// <summary>
    /// A multiplier left at zero would cancel melee damage until the first update.
    /// </summary>
    [Fact]
    public void TheMeleeMultiplierIsOneBeforeTheFirstStatsUpdate() => Assert.Equal(1f, holder.MeleeWeaponDamageMultipler);

    /// <summary>
    /// Attack only records what to do, and AttackWithWeapon carries it out on every call. The first
    /// record is used twice, then the one with a direction replaces it and is used once, giving 2
    /// and 1.
    /// </summary>
    [Fact]
    public void ARecordedAttackIsRepeatedByEveryCall()
    {
        var counter = new GameObject("Counter").AddComponent<CountingWeapon>();
        holder.Weapons = [counter];
        holder.InitWeapon(0);

        holder.Attack();
        holder.AttackWithWeapon();
        holder.AttackWithWeapon();
        holder.Attack(new Vector3(0f, 0f, 1f));
        holder.AttackWithWeapon();

        Assert.Equal((2, 1), (counter.AtOwner, counter.Along));
    }

    /// <summary>
    /// A value outside the enum, such as 42, falls to the universal slot type.
    /// </summary>
    [Theory]
    [InlineData(WeaponTypes.None, WeaponSlotTypes.None)]
    [InlineData(WeaponTypes.Melee, WeaponSlotTypes.Melee)]
    [InlineData(WeaponTypes.Pistol, WeaponSlotTypes.Additional)]
    [InlineData(WeaponTypes.SMG, WeaponSlotTypes.Additional)]
    [InlineData(WeaponTypes.Rifle, WeaponSlotTypes.Main)]
    [InlineData(WeaponTypes.Shotgun, WeaponSlotTypes.Main)]
    [InlineData(WeaponTypes.Heavy, WeaponSlotTypes.Heavy)]
    [InlineData((WeaponTypes)42, WeaponSlotTypes.Universal)]
    public void EachWeaponKindGoesToItsSlotType(WeaponTypes type, WeaponSlotTypes expected)
    {
        var weapon = Weapon<RangedWeapon>("Any");
        weapon.Type = type;

        Assert.Equal(expected, WeaponController.GetTargetSlot(weapon));
    }

    /// <summary>
    /// Looking for a free main slot also accepts a universal one, so slot 3 comes before slot 4.
    /// FirstSlotOfType compares the exact type and gives 4.
    /// </summary>
    [Fact]
    public void AFreeUniversalSlotBeforeTheFirstFreeMainSlotIsOffered()
    {
        Assert.Equal(3, holder.WeaponSet.GetEmptySlotOfTypeInt(WeaponSlotTypes.Main));
        Assert.Equal(4, holder.WeaponSet.FirstSlotOfType(WeaponSlotTypes.Main));
    }

    /// <summary>
    /// Going left from index 0 wraps around to the last index, 2.
    /// </summary>
    [Fact]
    public void SwitchingLeftFromTheFirstOfThreeWeaponsGoesToTheLast()
    {
        holder.Weapons = [Weapon<RangedWeapon>("A"), Weapon<RangedWeapon>("B"), Weapon<RangedWeapon>("C")];

        holder.SwitchWeapon(false);

        Assert.Equal(2, holder.CurrentWeaponIndex);
        Assert.Same(holder.Weapons[2], holder.CurrentWeapon);
    }

    [Fact]
    public void SwitchingByArchetypeSkipsRangedWeaponsWithoutAmmunition()
    {
        var empty = Weapon<RangedWeapon>("Empty");
        var loaded = Weapon<RangedWeapon>("Loaded");
        // Rounds in reserve are enough to make the weapon count as loaded.
        loaded.AmmoOutOfCartridgeCount = 5;
        holder.Weapons = [empty];
        Assert.False(holder.ActivateWeaponByType(WeaponArchetype.Ranged));

        holder.Weapons = [empty, loaded];

        Assert.True(holder.ActivateWeaponByType(WeaponArchetype.Ranged));
        Assert.Same(loaded, holder.CurrentWeapon);
    }

    private static WeaponSlot Slot(WeaponSlotTypes type, Weapon? template) => new() { WeaponSlotType = type, WeaponTemplate = template };

    /// <summary>
    /// Builds the weapon on a template object. Ranged weapons get their archetype here, which
    /// switching by archetype depends on.
    /// </summary>
    private static T Weapon<T>(string name) where T : Weapon, new()
    {
        var weapon = GameObject.CreateTemplate(name).AddComponent<T>();
        if (weapon is RangedWeapon ranged)
        {
            ranged.Archetype = WeaponArchetype.Ranged;
        }

        return weapon;
    }

    private static GameItemWeapon Item(int id, Weapon weapon)
    {
        var item = new GameObject("Item" + id).AddComponent<GameItemWeapon>();
        item.ID = id;
        item.Weapon = weapon;
        return item;
    }

    /// <summary>
    /// Counts the two forms of attack separately, so a test can see which one the controller called
    /// and how often.
    /// </summary>
    private sealed class CountingWeapon : Weapon
    {
        public int AtOwner;
        public int Along;

        public override void Attack(HitEntity? owner) => AtOwner++;

        public override void Attack(HitEntity? owner, Vector3 direction) => Along++;
    }
}
