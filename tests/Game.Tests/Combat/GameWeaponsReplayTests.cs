using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The weapons replay in content/input plays out as its comments say, with the interface taking the slot clicks.</summary>
public sealed class GameWeaponsReplayTests : SceneFixture
{
    /// <summary>Each weapon kind in the replay's order, with the time by which it has been taken and its attack has landed.</summary>
    public static TheoryData<string, float> Steps => new()
    {
        { "Pistol", 2.2f },
        { "Shotgun", 3.2f },
        { "Minigun", 5.7f },
        { "AssaultRifle", 6.9f },
        { "Lasergun", 8.25f },
        { "FireEyes", 9.55f },
        { "RocketLauncher", 10.65f },
        { "Hand", 12.45f },
        { "Knife", 13.45f },
        { "DoubleHand", 14.55f },
    };

    [Fact]
    public void EveryWeaponKindOfTheReplayIsInHandAndLandsOnAGangster()
    {
        using var log = Log.Capture();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", "GameWeapons.txt"));
        Load(GameScene.Name, script, SceneKeys.PanelKeyMaps, new UISystem());
        Step();
        var holder = Player.WeaponController!;
        var gangsters = EngineObject.FindObjectsOfType<HumanoidStatusNPC>().Where(npc => npc.Name.StartsWith("Target Dummy", StringComparison.Ordinal)).ToArray();
        Assert.Equal(GameWeapons.TargetDummyOffsets.Length, gangsters.Length);

        foreach (var (kind, time) in Steps.Select(row => ((string)row[0], (float)row[1])))
        {
            var before = StandingHealth(gangsters);
            StepToTime(time);
            Assert.Equal(kind, KindInHand(holder));
            Assert.True(StandingHealth(gangsters) < before, $"the {kind} did not land");
        }

        Assert.Same(Player, gangsters[^1].LastHitOwner);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    private static string KindInHand(WeaponController holder) => holder.CurrentWeapon switch
    {
        RangedWeapon ranged => ranged.RangedWeaponType.ToString(),
        MeleeWeapon melee => melee.MeleeType.ToString(),
        _ => "none",
    };

    /// <summary>The health left in the gangsters still on their feet: a hit lowers it, a body going down takes its share away.</summary>
    private static float StandingHealth(HumanoidStatusNPC[] gangsters) =>
        gangsters.Where(gangster => !gangster.Dead && gangster.GameObject.ActiveSelf).Sum(gangster => gangster.Health.Current);
}
