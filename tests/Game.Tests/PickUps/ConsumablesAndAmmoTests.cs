/*
 * Checks that ammunition reserves and kit stocks agree with the shop's owned counts while a loaded
 * scene is running. Tests change one side, through AmmoManager, BodyArmorManager or the shop
 * itself, and read the other. Containers keep a count of their own, so a direct write to the shop
 * has to be followed by UpdateAmmo before the two match. The battery reserve differs, as it reads
 * the player's stamina.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Items;
using Game.PickUps;
using Game.Scenes;
using Game.Shop;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.PickUps;

/// <summary>The reserve and the kits' stock as the shop's owned counts, in the game scene.</summary>
public sealed class ConsumablesAndAmmoTests : SceneFixture
{
    private const int PistolAmmoId = GamePickups.AmmoIdBase + (int)AmmoTypes.mm9;

    private static ShopManager Shop => ShopManager.Instance;

    /// <summary>
    /// Reads the shop on every use, so an assertion sees the stock as it is after the action and
    /// not an earlier copy.
    /// </summary>
    private static int ArmorKits => Shop.GetBIValue(GamePickups.BodyArmorKitId, false);

    [Fact]
    public void APickedUpPackIsStoredSoALaterShopPackAddsToIt()
    {
        LoadGame();
        Step();
        var container = AmmoManager.Instance.GetContainer(AmmoTypes.mm9)!;
        var stored = Shop.GetBIValue(PistolAmmoId, false);
        Assert.Equal(stored, container.AmmoCount);

        // One pack of this type is 60 rounds, and it has to reach the shop's count as well as the
        // container.
        AmmoManager.Instance.AddAmmo(AmmoTypes.mm9);
        Assert.Equal(stored + 60, Shop.GetBIValue(PistolAmmoId, false));

        // Imitates a shop purchase by raising the stored count behind the container's back;
        // UpdateAmmo then pulls it in. From a stored count S the steps give S + 60, then S + 120.
        // Had the first pack not been stored, the result would be S + 60.
        Shop.SetBIValue(PistolAmmoId, Shop.GetBIValue(PistolAmmoId, false) + 60, false);
        AmmoManager.Instance.UpdateAmmo(AmmoTypes.mm9);
        Assert.Equal(stored + 120, container.AmmoCount);
    }

    [Fact]
    public void ThePlayersPistolDrawsOnTheStoredReserveAndAReloadStoresWhatIsLeft()
    {
        // The script presses and releases key 3 at 0.3 and 0.4 seconds, so stepping 0.6 seconds
        // covers the whole weapon change.
        LoadGame("""
            0.00 cursor lock
            0.30 key Alpha3 down
            0.40 key Alpha3 up
            """);
        StepSeconds(0.6f);
        var pistol = Assert.IsType<RangedWeapon>(Player.WeaponController!.CurrentWeapon);
        Assert.Equal(AmmoTypes.mm9, pistol.AmmoType);
        Assert.Equal(Shop.GetBIValue(PistolAmmoId, false), pistol.Reserve);

        // An empty magazine forces the reload to draw on the reserve, after which pistol, shop and
        // container must show one number.
        pistol.AmmoInCartridgeCount = 0;
        pistol.RechargeFinish();
        Assert.Equal(Shop.GetBIValue(PistolAmmoId, false), pistol.Reserve);
        Assert.Equal(AmmoManager.Instance.GetContainer(AmmoTypes.mm9)!.AmmoCount, pistol.Reserve);
    }

    [Fact]
    public void ATypeWithoutAContainerChangesNothingAndANewContainerStartsFromTheStoredCount()
    {
        LoadGame();
        Step();
        // This type has no container yet, and adding ammunition must neither fail nor create one.
        AmmoManager.Instance.AddAmmo(AmmoTypes.HVBattery);
        Assert.Null(AmmoManager.Instance.GetContainer(AmmoTypes.HVBattery));

        var batteries = new GameObject("Batteries").AddComponent<GameItemAmmo>();
        batteries.ID = 4321;
        batteries.AmmoType = AmmoTypes.HVBattery;
        batteries.ShopVariables.PerStackAmount = 3;
        // The stored count is set before the container exists, so the 7 it starts with can come
        // from the shop. AddContainer then adds one stack of 3, which gives 10.
        Shop.SetBIValue(batteries.ID, 7, false);
        AmmoManager.Instance.CreateContainer(batteries);
        Assert.Equal(7, AmmoManager.Instance.GetContainer(AmmoTypes.HVBattery)!.AmmoCount);

        AmmoManager.Instance.AddContainer(batteries);
        Assert.Equal(10, AmmoManager.Instance.GetContainer(AmmoTypes.HVBattery)!.AmmoCount);
    }

    [Fact]
    public void TheBatteriesReserveIsThePlayersStamina()
    {
        LoadGame();
        Step();
        var batteries = Assert.IsType<EnergyAmmoContainer>(AmmoManager.Instance.GetContainer(AmmoTypes.Battery));
        var stamina = Player.stats.stamina;

        // The amount is a change and not a new level: taking off the current value and adding 42.7
        // leaves 42.7. The reserve reports the whole part, 42.
        stamina.SetAmount(-stamina.Current + 42.7f);

        Assert.Equal(42, batteries.GetAmmoCount());
        // Once it no longer belongs to the player, the container answers from its own AmmoCount
        // and ignores stamina.
        batteries.IsPlayer = false;
        batteries.AmmoCount = 5;
        Assert.Equal(5, batteries.GetAmmoCount());
    }

    /// <summary>
    /// Both cases take 30 damage on 20 armour. With two kits one is spent, leaving 1 and a full bar
    /// of 100; with none the armour stays at 0 and the bar is hidden. Health is unchanged either
    /// way, so the 10 points beyond the armour are not passed on.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 100f, true)]
    [InlineData(0, 0, 0f, false)]
    public void DamageThatEmptiesTheArmourTakesAKitOrHidesTheBar(int kits, int kitsAfter, float armorAfter, bool shown)
    {
        LoadGame();
        Step();
        var armor = BodyArmorManager.Instance;
        Shop.SetBIValue(GamePickups.BodyArmorKitId, 1, false);
        armor.EnableSlider(true);
        armor.BodyArmor.Set(20f);
        // The stock under test is written after the bar is enabled, so nothing that enabling does
        // to the kits can alter the expected counts.
        Shop.SetBIValue(GamePickups.BodyArmorKitId, kits, false);
        var health = Player.Health.Current;

        Player.OnHit(DamageType.Bullet, null, 30f, Player.Transform.Position, Vector3.UnitX, 0f);

        Assert.Equal((kitsAfter, armorAfter, shown, health), (ArmorKits, armor.BodyArmor.Current, armor.IsSliderShown, Player.Health.Current));
    }

    [Fact]
    public void KitsAreNotUsedWhenFullAndAMissingItemIsStockZero()
    {
        LoadGame();
        Step();
        Shop.SetBIValue(GamePickups.HealthKitId, 2, false);
        // At full health the call must not spend a kit; at 40 the same call spends one and fills
        // health to its maximum.
        BodyArmorManager.Instance.ResurrectHealth();
        Assert.Equal(2, Shop.GetBIValue(GamePickups.HealthKitId, false));

        Player.Health.Set(40f);
        BodyArmorManager.Instance.ResurrectHealth();
        Assert.Equal((1, Player.Health.Max), (Shop.GetBIValue(GamePickups.HealthKitId, false), Player.Health.Current));

        Assert.Equal(0, ConsumableStock.Of(null));
        Assert.False(ConsumableStock.TakeOne(null));
    }

    [Fact]
    public void TheArmourSurvivesDisablingAndEnablingTheService()
    {
        LoadGame();
        Step();
        var armor = BodyArmorManager.Instance;
        armor.BodyArmor.Set(42f);
        armor.Enabled = false;
        // Zeroing the armour while the service is disabled proves that enabling restores the 42 it
        // had before, and not merely that the value was left untouched.
        armor.BodyArmor.Set(0f);
        armor.Enabled = true;
        Assert.Equal(42f, armor.BodyArmor.Current);
    }

    [Fact]
    public void AnArmourPickUpOnAnEmptyHiddenBarShowsItFull()
    {
        LoadGame();
        Step();
        var armor = BodyArmorManager.Instance;
        Assert.False(armor.IsSliderShown);
        var pickUp = PickUpManager.Instance.GenerateBodyArmorOnPoint(Player.Transform.Position + 20f * Vector3.UnitZ);
        pickUp.TakePickUp();
        // The picked up armour goes straight onto the bar, so the kit stock stays at 0.
        Assert.Equal((true, armor.BodyArmor.Max, 0), (armor.IsSliderShown, armor.BodyArmor.Current, ArmorKits));
    }
}
