/*
 * Loads the real Game scene and checks that stat displays and the level-up banner are wired to
 * live gameplay objects. One test levels the player up on foot and again in a car; the other
 * wounds an NPC and reads the bar over its head.
 */
using Engine.Core;
using Game.Character;
using Game.Character.Stats;
using Game.Enemy;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;
using Game.Vehicle;

namespace Game.Tests.Player;

/// <summary>The stat displays and the level-up banner in the Game scene.</summary>
public sealed class StatDisplaySceneTests : SceneFixture
{
    [Fact]
    public void TheLevelUpBannerShowsOnFootForItsTimeAndNotInACar()
    {
        LoadGame();
        var banner = UIGame.Instance!.Transform.Find("Canvas/Game/Main/LevelUpEffect")!.GameObject;
        Step();
        Assert.False(banner.ActiveSelf);
        Assert.IsType<StatBar>(Player.stats.stamina.StatDisplay);
        var number = Assert.IsType<StatText>(Player.Health.StatDisplay);
        var label = number.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("100", label.Content);

        LevelManager.Instance.LevelUp();
        Step();
        Assert.True(banner.ActiveSelf);
        // Waits for the banner's own duration plus a tenth of a second, so the test follows a
        // changed duration.
        StepSeconds(banner.GetComponent<LevelUpBanner>()!.Duration + 0.1f);
        Assert.False(banner.ActiveSelf);

        PlayerInteractionsManager.Instance.InstantEnterVehicle(EngineObject.FindObjectOfType<DrivableCar>()!, false);
        // The steps let the vehicle entry take effect before the second level-up, which must leave
        // the banner hidden.
        Step(2);
        LevelManager.Instance.LevelUp();
        Step();
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void AHurtNpcShowsItsHealthOverItsHeadAndAHealthyOneDoesNot()
    {
        LoadGame();
        Step(2);
        HumanoidStatusNPC? npc = null;
        // Not every NPC needs to carry a health bar, so the first one that has it is taken.
        foreach (var candidate in EngineObject.FindObjectsOfType<HumanoidStatusNPC>())
        {
            if (candidate.Transform.Find(NpcHealthBar.ObjectName) != null)
            {
                npc = candidate;
                break;
            }
        }

        var bar = npc!.Transform.Find(NpcHealthBar.ObjectName)!.GetComponent<WorldStatBar>()!;
        Assert.Same(bar, npc.Health.StatDisplay);
        Assert.False(bar.IsShown);

        // A hit for 30 percent of the maximum leaves 0.7, shown as 70/100; the bar was hidden at
        // full health.
        npc.OnHit(DamageType.Bullet, null, npc.Health.Max * 0.3f, npc.Transform.Position, System.Numerics.Vector3.Zero, 0f);
        Step();

        Assert.True(bar.IsShown);
        Assert.Equal(0.7f, bar.Percentage, 2);
        Assert.Equal("70/100", bar.TextMesh!.Content);
    }
}
