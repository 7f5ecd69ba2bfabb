using Engine.Core;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;
using Game.Frame;
using Game.PickUps;
using Game.Shop;

namespace Game.Weapons;

/// <summary>
/// The player's body armour, a second health bar that takes damage first; an empty bar refills from a stocked
/// armour kit or hides. The value is stored when the service is disabled, which the engine does on quit and on
/// scene unload.
/// </summary>
[Needs(typeof(ShopManager))]
public sealed class BodyArmorManager : Component
{
    public const string BodyArmorKey = "BodyArmor";

    private static readonly SceneSingleton<BodyArmorManager> slot = new();

    public CharacterStat BodyArmor = new("BodyArmor", 100f, 0f);

    /// <summary>The armour bar's display object; shown while there is armour.</summary>
    public GameObject? Slider;

    /// <summary>Whether the armour bar shows.</summary>
    public bool IsSliderShown { get; private set; }

    public static BodyArmorManager Instance => slot.Instance;

    public static BodyArmorManager? InstanceOrNull => slot.Find();

    protected override void Awake() => slot.Claim(this);

    protected override void OnEnable() => BodyArmor.Set(BaseProfile.ResolveFiniteValue(BodyArmorKey, 0f));

    /// <summary>The armour's maximum is the player's maximum health.</summary>
    protected override void Start()
    {
        var max = PlayerManager.InstanceOrNull?.Player is { } player ? player.Health.Max : BodyArmor.Max;
        BodyArmor.Setup(BaseProfile.ResolveFiniteValue(BodyArmorKey, 0f), max);
        SetSliderShown(BodyArmor.Current > 0f);
    }

    protected override void OnDisable() => BaseProfile.StoreValue(BodyArmor.Current, BodyArmorKey);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>The armour changes by <paramref name="amount"/>; at 0 it refills from a kit or its bar hides.</summary>
    public void Change(float amount)
    {
        BodyArmor.Change(amount);
        if (BodyArmor.Current > 0f)
        {
            return;
        }

        if (ConsumableStock.TakeOne(PickUpManager.Instance.BodyArmorGameItem))
        {
            BodyArmor.Change(BodyArmor.Max);
        }
        else
        {
            EnableSlider(false);
        }
    }

    /// <summary>Shows or hides the bar; showing it with a stocked kit takes one and refills the armour.</summary>
    public void EnableSlider(bool value)
    {
        if (IsSliderShown == value)
        {
            return;
        }

        SetSliderShown(value);
        if (value && ConsumableStock.TakeOne(PickUpManager.Instance.BodyArmorGameItem))
        {
            BodyArmor.Change(BodyArmor.Max);
        }
    }

    public void ResurrectBodyArmor()
    {
        if (BodyArmor.Current < BodyArmor.Max && ConsumableStock.TakeOne(PickUpManager.Instance.BodyArmorGameItem))
        {
            BodyArmor.Change(BodyArmor.Max);
        }
    }

    public void ResurrectHealth()
    {
        if (PlayerManager.InstanceOrNull?.Player is { } player && player.Health.Current < player.Health.Max
            && ConsumableStock.TakeOne(PickUpManager.Instance.HealthKitGameItem))
        {
            player.AddHealth(player.Health.Max);
        }
    }

    private void SetSliderShown(bool shown)
    {
        IsSliderShown = shown;
        Slider?.SetActive(shown);
    }
}
