/*
 * Builds the widgets for the player's armour and carried kits once, under the given parent, and
 * connects them to the managers behind them. Build dereferences BodyArmorManager.Instance and
 * PickUpManager.Instance, so both must be available when it runs. Kit makes each button, whose
 * click goes straight to its own item display.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Items;
using Game.PickUps;
using Game.UI;
using Game.Weapons;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>The two kit buttons with their stock at the top left, and under them the armour bar, shown while there is armour.</summary>
public static class ConsumablesHud
{
    private static readonly Color BackColor = new(0.1f, 0.12f, 0.16f, 0.8f);
    private static readonly Color ArmorColor = new(0.35f, 0.55f, 1f);
    private static readonly Color HealthKitColor = new(0.85f, 0.25f, 0.25f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build(Transform parent)
    {
        var bar = Element(parent, "BodyArmorBar", TopLeft, TopLeft, TopLeft, new Vector2(20f, -150f), new Vector2(200f, 18f));
        Panel(bar, BackColor);
        // The negative size insets the stretched fill, 194 by 12 in a bar of 200 by 18, and the
        // left-edge pivot keeps that side in place when the width changes.
        var fill = Element(bar.Transform, "Fill", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(-6f, -6f));
        Picture(fill, ArmorColor, SpriteShape.Square, false);
        bar.GameObject.AddComponent<BodyArmorBar>().Fill = fill;
        // The bar starts hidden; the armour manager receives the object itself just below, so it
        // can reach it while inactive.
        bar.GameObject.SetActive(false);
        var armor = BodyArmorManager.Instance;
        armor.Slider = bar.GameObject;

        var pickUps = PickUpManager.Instance;
        var armorKit = Kit(parent, "BodyArmorKitButton", new Vector2(60f, -95f), ArmorColor, pickUps.BodyArmorGameItem, "ARMOR");
        var healthKit = Kit(parent, "HealthKitButton", new Vector2(150f, -95f), HealthKitColor, pickUps.HealthKitGameItem, "HEAL");
        parent.GameObject.AddComponent<HideMe>().Models = [armorKit, healthKit];
    }

    /// <summary>
    /// The item may be null; it is passed on unchanged to the display and to the greying effect.
    /// </summary>
    private static GameObject Kit(Transform parent, string name, Vector2 centre, Color color, GameItem? item, string caption)
    {
        var button = RoundButton(parent, name, TopLeft, centre, 70f, null, color, caption);
        var count = Label(button.Transform, "Amount", "0", 20f, TextAnchor.LowerCenter);
        var display = button.AddComponent<PlayerEquipmentItemDisplay>();
        display.gameItem = item;
        display.amountText = count;
        button.AddComponent<Button>().OnClick.AddListener(display.UseEquipmentItem);
        InterfaceEffects.GreyWhenEmpty(button, item);
        return button;
    }
}
