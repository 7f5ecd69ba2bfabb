/*
 * Shows the stock of one kit and acts on its button. ConsumableStock raises the static amount
 * event after each write, and enabled displays with a matching item ID update their text from it.
 * Using a kit goes through BodyArmorManager, which takes it from the stock, so the new number
 * comes back by the same event.
 */
using System.Globalization;
using Engine.Core;
using Game.Items;
using Game.PickUps;
using Engine.UI;

namespace Game.Weapons;

/// <summary>The HUD button of a consumable kit with its stock: uses a kit, or opens the shop when there is none.</summary>
public sealed class PlayerEquipmentItemDisplay : Component
{
    public delegate void AmountChanged(GameItem item, int amount);

    public GameItem? gameItem;
    public Text? amountText;
    public Button? shopButton;

    private static AmountChanged? onAmountChanged;
    /// <summary>
    /// Created in Awake, which must run before OnEnable: subscribing null would silently add no
    /// handler.
    /// </summary>
    private AmountChanged changeText = null!;
    private bool initialized;

    public static event AmountChanged OnAmountChanged
    {
        add => onAmountChanged += value;
        remove => onAmountChanged -= value;
    }

    public static void CallEvent(GameItem item, int amount) => onAmountChanged?.Invoke(item, amount);

    protected override void Awake() => changeText = ChangeText;

    protected override void OnEnable()
    {
        OnAmountChanged += changeText;
        // Read directly, because changes made while the display was disabled were not received.
        var stock = ConsumableStock.Of(gameItem);
        SetText(stock);
        // Skipped on the first enable. Later, showing a hidden armour bar takes a kit: with stock
        // 3 the text is set to 3, then the event, already subscribed above, makes it 2.
        if (initialized && stock > 0 && gameItem != null && ReferenceEquals(gameItem, PickUpManager.Instance.BodyArmorGameItem))
        {
            BodyArmorManager.Instance.EnableSlider(true);
        }

        initialized = true;
    }

    protected override void OnDisable() => OnAmountChanged -= changeText;

    public void ChangeText(GameItem item, int amount)
    {
        if (gameItem != null && item.ID == gameItem.ID)
        {
            SetText(amount);
        }
    }

    /// <summary>The button's action.</summary>
    public void UseEquipmentItem()
    {
        if (gameItem == null)
        {
            return;
        }

        var isArmor = ReferenceEquals(gameItem, PickUpManager.Instance.BodyArmorGameItem);
        if (ConsumableStock.Of(gameItem) <= 0)
        {
            shopButton?.Press();
        }
        else if (isArmor)
        {
            // Takes a kit only when the armour is below its maximum, so pressing at full armour
            // costs nothing.
            BodyArmorManager.Instance.ResurrectBodyArmor();
        }
        else
        {
            // Reached for any item other than the armour kit; it takes the pick-up service's
            // health kit, and only when health is below its maximum.
            BodyArmorManager.Instance.ResurrectHealth();
        }
    }

    private void SetText(int amount)
    {
        if (amountText != null)
        {
            amountText.Content = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
