using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.UI;
using Game.Character;
using Game.Enemy;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Combat;

/// <summary>The arsenal replay in content/input plays out as its comments say.</summary>
public sealed class GameArsenalReplayTests : SceneFixture
{
    [Fact]
    public void TheGrenadeThrowsTheCratesTheRocketThrowsTheGangstersAndThePlayerCollectsTheMoneyOfTheDead()
    {
        using var log = Log.Capture();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", "GameArsenal.txt"));
        Load(GameScene.Name, script, SceneKeys.PanelKeyMaps, new UISystem());
        Step();
        var crates = Array.FindAll(EngineObject.FindObjectsOfType<Rigidbody>(), body => body.GameObject.Name == "Crate");
        var cratesAt = Array.ConvertAll(crates, crate => crate.Transform.Position);
        var gangsters = Array.FindAll(EngineObject.FindObjectsOfType<HumanoidStatusNPC>(), npc => Vector3.Distance(npc.Transform.Position, Player.Transform.Position) > 4f);
        Assert.Equal(StartingProps.CrateOffsets.Length, crates.Length);

        StepToTime(2.6f);
        var thrown = 0;
        for (var i = 0; i < crates.Length; i++)
        {
            thrown += Vector3.Distance(crates[i].Transform.Position, cratesAt[i]) > 1f ? 1 : 0;
        }

        Assert.True(thrown >= 2, thrown + " crates thrown");
        Assert.All(gangsters, gangster => Assert.True(gangster.GameObject.ActiveSelf));

        StepToTime(4.2f);
        Assert.Contains(gangsters, gangster => gangster.IsDead);
        Assert.Contains(gangsters, gangster => !gangster.GameObject.ActiveSelf);
        var money = PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money);

        StepToTime(7.6f);
        Assert.InRange(PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money) - money, 80, 120);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
