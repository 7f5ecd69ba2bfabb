/*
 * Plays the real game scene through three situations: running out of stamina, hitting a civilian,
 * and landing hard. Each test loads the scene, steps once so that it is running, then drives it by
 * scripted keys or direct calls and waits with StepUntil, which takes a step limit and lets the
 * test fail with a message. The results are read from the live player, panel, faction and camera
 * effect objects.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.CameraEffects;
using Game.Character.Humanoid;
using Game.Character.Utils;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Content;

public sealed class GameScenePlayTests : SceneFixture
{
    /// <summary>Runs along the avenue, sprinting and jumping once a second from 1 s on.</summary>
    private static string SprintJumps(int jumps)
    {
        var script = new StringBuilder("0.00 cursor lock\n0.50 key W down\n0.50 key LeftShift down\n");
        for (var i = 1; i <= jumps; i++)
        {
            // The invariant culture keeps the decimal point whatever the machine's locale. For i =
            // 1 this adds Space down at 1.00 and Space up at 1.20, so each jump is a separate
            // press.
            script.Append(CultureInfo.InvariantCulture, $"{i:0.00} key Space down\n{i + 0.2f:0.00} key Space up\n");
        }

        return script.ToString();
    }

    [Fact]
    public void Sprinting_until_stamina_is_low_offers_the_second_wind_with_a_free_cursor_and_accepting_it_restores_stamina()
    {
        Load(GameScene.Name, SprintJumps(30), SceneKeys.PanelKeyMaps);
        Step();
        var panel = UniversalYesNoPanel.Instance!;
        var stamina = Player.stats!.stamina;

        Assert.True(StepUntil(() => panel.IsShown, 60 * 30), $"no offer; stamina {stamina.Current}");

        // The offer must come while less than five seconds' worth of regeneration is left. At a
        // regeneration of 2 per second, for example, stamina has to be below 10.
        Assert.True(stamina.Current < 5f * stamina.RegenPerSecond, $"offered at stamina {stamina.Current}");
        Assert.Equal("Out of stamina! Watch a video to get your second wind?", panel.MessageText!.Content);
        Assert.Equal(0f, Time.TimeScale);
        // The cursor is checked one frame after the panel shows, which gives the lock state time
        // to follow.
        Step(1);
        Assert.False(CursorLocking.IsLocked);
        var before = stamina.Current;
        panel.YesClick();
        Step(2);
        // Accepting adds half of the maximum: with a maximum of 100, a value of 8 becomes 58.
        // Comparing to one decimal place leaves only a little room for regeneration in the two
        // frames stepped.
        Assert.Equal(before + 0.5f * stamina.Max, stamina.Current, 1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(panel.IsShown);
        Assert.True(CursorLocking.IsLocked);
    }

    [Fact]
    public void A_players_hits_on_a_civilian_count_one_crime_and_the_event_log_shows_translated_lines()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, "", SceneKeys.PanelKeyMaps);
        Step();
        var template = PedestrianBuilder.BuildTemplate("Civilian", HumanoidOutfit.Casual, Faction.Civilian, 5f);
        var spot = Player.Transform.Position + new Vector3(2f, 0f, 0f);
        var civilian = PoolManager.Instance.GetFromPool(template, spot, Quaternion.Identity).GetComponent<HumanoidStatusNPC>()!;
        Step(2);
        var factions = FactionsManager.Instance;

        // The two hits follow each other with no frame in between, and the relations below must
        // drop by one point in total, not one per hit.
        civilian.OnHit(DamageType.MeleeHit, Player, 5f, civilian.Transform.Position, Vector3.UnitX, 0f);
        civilian.OnHit(DamageType.MeleeHit, Player, 5f, civilian.Transform.Position, Vector3.UnitX, 0f);

        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Police));
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Civilian));
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);

        var eventLog = InGameLogManager.Instance;
        eventLog.RegisterNewMessage(MessageType.Money, "100");
        // The message is not expected on screen at once, so up to 60 steps are allowed for its
        // line to appear.
        Assert.True(StepUntil(() => eventLog.ShownLines.Count == 1, 60), "the line does not show");
        Assert.Equal("Cash: 100", eventLog.ShownLines[0].GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void A_hard_landing_dips_the_camera()
    {
        Load(GameScene.Name, "", SceneKeys.PanelKeyMaps);
        Step();
        StepSeconds(5.5f);
        var fall = EffectManager.Instance!.Create<Fall>();
        var body = Player.MainRigidbody()!;
        // Lifts the rigid body 12 units and lets physics bring it down, so the landing is a real
        // fall and not a direct call to the effect.
        body.Position += new Vector3(0f, 12f, 0f);

        Assert.True(StepUntil(() => fall.Playing, 180), "no landing effect");
        // The dip changes while the effect plays, so the deepest value over 30 steps is kept; a
        // single sample could miss the peak.
        var deepest = 0f;
        for (var i = 0; i < 30; i++)
        {
            Step(1);
            deepest = MathF.Max(deepest, fall.Dip);
        }

        Assert.True(deepest > 0.2f, $"dip {deepest}");
    }
}
