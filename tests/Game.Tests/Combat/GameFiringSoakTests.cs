using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>
/// Five minutes of the game scene under scripted random fire: every round a random slot is taken (keys 1 to 5, the
/// slot button's click for the rest), the aim swings a little and the fire button is held a while. The player is
/// kept supplied (health, stamina, the reserve of the weapon in hand) as pick-ups would, so fire never stops for an
/// empty weapon or a help offer. The buttons are clicked through their own action rather than the interface's
/// pointer, which would double the cost of every frame.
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
        var script = Script(GameWeapons.SlotsPerRow + GameWeapons.PickUpSlots.Length, out var clicks);
        Load(GameScene.Name, script, SceneKeys.PanelKeyMaps);
        Step();
        var holder = Player.WeaponController!;
        var buttons = EngineObject.FindObjectsOfType<UIWeaponHelper>();
        var pool = PoolManager.Instance;
        var next = 0;

        for (var frame = 1; Time.UnscaledTime < Minutes * 60f; frame++)
        {
            Step();
            if (next < clicks.Count && Time.UnscaledTime >= clicks[next].Time)
            {
                Array.Find(buttons, button => button.RelatedSlotIndex == clicks[next].Slot)!.OnClick();
                next++;
            }

            if (frame % 30 != 0)
            {
                continue;
            }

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
    /// The random rounds from the seeded gameplay source, the first ones through every slot in turn: aim held
    /// throughout; each round takes a slot (a key, or a button click returned in <paramref name="clicks"/>), swings
    /// the aim back toward the start's line when it strayed, and holds the fire button for 0.1 to 0.8 s.
    /// </summary>
    private static string Script(int slots, out List<(float Time, int Slot)> clicks)
    {
        var random = RandomSources.Gameplay;
        var text = new StringBuilder("0.00 cursor lock\n0.40 mouse down Right\n");
        clicks = [];
        var yaw = 0;
        var round = 0;
        for (var t = 1f; t < Minutes * 60f - Round; t += Round, round++)
        {
            var slot = round < slots ? round : random.Next(0, slots);
            if (slot < 5)
            {
                Line(text, t, "key Alpha" + (slot + 1) + " down");
                Line(text, t + 0.05f, "key Alpha" + (slot + 1) + " up");
            }
            else
            {
                clicks.Add((t, slot));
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

    private static void Line(StringBuilder text, float time, string action) =>
        text.Append(time.ToString("0.00", CultureInfo.InvariantCulture)).Append(' ').Append(action).Append('\n');
}
