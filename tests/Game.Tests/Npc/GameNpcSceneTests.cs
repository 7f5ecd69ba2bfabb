using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Tests.Frame;

namespace Game.Tests.Npc;

/// <summary>The gang along the avenue in the real game: a shot wakes it, it chases and fires back and the pedestrian flees.</summary>
public sealed class GameNpcSceneTests : SceneFixture
{
    [Fact]
    public void AShotGangChasesAndFiresBackAndThePedestrianFlees()
    {
        LoadGame();
        var npcs = EngineObject.FindObjectsOfType<HumanoidStatusNPC>();
        var gang = npcs.Where(npc => npc.Faction == Faction.Gangster && npc.BaseNPC!.CurrentController is SimpleHumanoidController).ToArray();
        var pedestrian = npcs.Single(npc => npc.Faction == Faction.Civilian);
        Assert.Equal(3, gang.Length);
        var player = Player;
        var start = gang[0].Transform.Position;
        var health = player.Health.Current;
        var victim = gang[0];

        victim.OnHit(DamageType.Bullet, player, 10f, victim.Transform.Position + Vector3.UnitY, player.Transform.Forward, 0f);
        StepSeconds(0.5f);

        Assert.All(gang, npc => Assert.IsType<SmartHumanoidController>(npc.BaseNPC!.CurrentController));
        var fleeing = Assert.IsType<SmartHumanoidController>(pedestrian.BaseNPC!.CurrentController);
        var pedestrianStart = Vector3.Distance(pedestrian.Transform.Position, player.Transform.Position);
        Assert.True(StepUntil(() => player.Health.Current < health, 900), "nobody fired back");
        Assert.True(Vector3.Distance(gang[0].Transform.Position, start) > 3f, "the gang stood still");
        Assert.Equal(ActionState.RunOut, fleeing.CurrentActionState);
        Assert.True(Vector3.Distance(pedestrian.Transform.Position, player.Transform.Position) > pedestrianStart);
    }
}
