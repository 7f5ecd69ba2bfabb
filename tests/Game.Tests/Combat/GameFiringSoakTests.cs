using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>
/// Five minutes of the game scene under scripted random fire: every few seconds a random slot is taken (keys 1 to 5,
/// the slot buttons for the rest), the aim swings a little and the fire button is held a while. The player is kept
/// supplied (health, stamina, the reserve of the weapon in hand) as pick-ups would, so fire never stops for an
/// empty weapon or a help offer.
/// </summary>
public sealed class GameFiringSoakTests : SceneFixture
{
    private const float Minutes = 5f;
    private const float Round = 1.5f;
    private const int Seed = 17;

    [Fact]
    public void FiveMinutesOfRandomFireWithEveryWeaponKeepEveryPoolUnderItsCapAndLogNothingWrong()
    {
        using var log = Log.Capture();
        RandomSources.Seed = Seed;
        var script = Script(GameWeapons.SlotsPerRow + GameWeapons.PickUpSlots.Length, out var slotsTaken);
        Load(GameScene.Name, script, SceneKeys.PanelKeyMaps, new UISystem());
        Step();
        var holder = Player.WeaponController!;
        Assert.Equal(holder.WeaponSet.Slots.Length, slotsTaken.Count);
        var pool = PoolManager.Instance;

        while (Time.UnscaledTime < Minutes * 60f)
        {
            Step(30);
            Supply();
            foreach (var config in pool.PoolConfigs)
            {
                Assert.True(config.ItemsInUse < config.MaximumCount, config.Template.Name);
            }
        }

        foreach (var slot in holder.WeaponSet.Slots)
        {
            Assert.True(slot.WeaponInstance!.lastAttackTime > 0f, slot.WeaponInstance.DisplayName + " never fired");
        }

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>Health, stamina and the reserve of the weapon in hand topped up.</summary>
    private static void Supply()
    {
        Player.Health.Setup(Player.Health.Max, Player.Health.Max);
        Player.stats.stamina.SetAmount(Player.stats.stamina.Max);
        if (Player.WeaponController!.CurrentWeapon is RangedWeapon { AmmoType: not AmmoTypes.None } ranged && ranged.Reserve < ranged.AmmoCartridgeCapacity)
        {
            AmmoManager.Instance.AddAmmo(ranged.AmmoType);
        }
    }

    /// <summary>
    /// The random rounds from the seeded gameplay source: aim held throughout; each round takes a slot, swings the
    /// aim back toward the start's line when it strayed, and holds the fire button for 0.1 to 0.8 s.
    /// </summary>
    private static string Script(int slots, out HashSet<int> slotsTaken)
    {
        var random = RandomSources.Gameplay;
        var text = new StringBuilder("0.00 cursor lock\n0.40 mouse down Right\n");
        slotsTaken = [];
        var yaw = 0;
        for (var t = 1f; t < Minutes * 60f - Round; t += Round)
        {
            var slot = slotsTaken.Count < slots ? slotsTaken.Count : random.Next(0, slots);
            slotsTaken.Add(slot);
            if (slot < 5)
            {
                Line(text, t, "key Alpha" + (slot + 1) + " down");
                Line(text, t + 0.05f, "key Alpha" + (slot + 1) + " up");
            }
            else
            {
                var (x, y) = SlotButton(slot, slots);
                Line(text, t, "key Tab down");
                Line(text, t + 0.05f, "key Tab up");
                Line(text, t + 0.1f, "mouse move " + x + " " + y);
                Line(text, t + 0.15f, "mouse down Left");
                Line(text, t + 0.2f, "mouse up Left");
                Line(text, t + 0.25f, "key Tab down");
                Line(text, t + 0.3f, "key Tab up");
            }

            var swing = random.Next(-30, 31) - yaw / 2;
            yaw += swing;
            Line(text, t + 0.35f, "mouse delta " + swing + " 0");
            var hold = 0.1f + 0.7f * random.NextSingle();
            Line(text, t + 0.5f, "mouse down Left");
            Line(text, t + 0.5f + hold, "mouse up Left");
        }

        return text.ToString();
    }

    /// <summary>Screen pixels (from the bottom-left corner) of a slot button in the rows at the top of a 1280 x 720 screen.</summary>
    private static (int X, int Y) SlotButton(int slot, int slots)
    {
        var pitch = GameWeapons.SlotButtonSize + 6f;
        var row = slot / GameWeapons.SlotsPerRow;
        var inRow = Math.Min(GameWeapons.SlotsPerRow, slots - row * GameWeapons.SlotsPerRow);
        var x = 640f + (slot % GameWeapons.SlotsPerRow - (inRow - 1) * 0.5f) * pitch;
        var y = 720f - 130f - GameWeapons.SlotButtonSize * 0.5f - row * pitch;
        return ((int)x, (int)y);
    }

    private static void Line(StringBuilder text, float time, string action) =>
        text.Append(time.ToString("0.00", CultureInfo.InvariantCulture)).Append(' ').Append(action).Append('\n');
}
