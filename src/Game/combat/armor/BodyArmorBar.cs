using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Weapons;

/// <summary>The armour bar's fill: its width follows the armour's share of its maximum.</summary>
public sealed class BodyArmorBar : Component
{
    public RectTransform? Fill;

    protected override void Update()
    {
        if (Fill != null && BodyArmorManager.InstanceOrNull is { BodyArmor: var armor } && armor.Max > 0f)
        {
            Fill.AnchorMax = new Vector2(Math.Clamp(armor.Current / armor.Max, 0f, 1f), 1f);
        }
    }
}
