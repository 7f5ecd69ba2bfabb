/*
 * Plays one encounter in the loaded game scene, stage by stage: shot, chase, return fire, hiding,
 * search, calm. The controller type is the signal throughout: SimpleHumanoidController while an
 * NPC is quiet, SmartHumanoidController once it is alarmed. Each stage starts from the world the
 * last one left, so the steps can't be reordered.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Tests.Frame;

namespace Game.Tests.Npc;

/// <summary>The gang along the avenue in the real game: a shot wakes it, it chases and fires back, the pedestrian flees, and the gang searches and goes quiet once the player has hidden.</summary>
public sealed class GameNpcSceneTests : SceneFixture
{
    [Fact]
    public void AShotGangChasesAndFiresBackThePedestrianFleesAndAllGoQuietOnceThePlayerHidesForLong()
    {
        LoadGame();
        var npcs = EngineObject.FindObjectsOfType<HumanoidStatusNPC>();
        var gang = npcs.Where(npc => npc.Faction == Faction.Gangster && npc.BaseNPC!.CurrentController is SimpleHumanoidController).ToArray();
        var pedestrian = npcs.Single(npc => npc.Name.StartsWith("Pedestrian", StringComparison.Ordinal));
        Assert.Equal(3, gang.Length);
        var player = Player;
        var start = gang[0].Transform.Position;
        // Health and start position are read before the hit, so later differences prove return
        // fire and movement.
        var health = player.Health.Current;
        var victim = gang[0];

        victim.OnHit(DamageType.Bullet, player, 10f, victim.Transform.Position + Vector3.UnitY, player.Transform.Forward, 0f);
        // Gives the two unhurt gang members and the pedestrian time to react before their
        // controllers are checked.
        StepSeconds(0.5f);

        Assert.All(gang, npc => Assert.IsType<SmartHumanoidController>(npc.BaseNPC!.CurrentController));
        var fleeing = Assert.IsType<SmartHumanoidController>(pedestrian.BaseNPC!.CurrentController);
        // Measured after the alarm, so the later comparison shows distance gained while the gang
        // was attacking.
        var pedestrianStart = Vector3.Distance(pedestrian.Transform.Position, player.Transform.Position);
        Assert.True(StepUntil(() => player.Health.Current < health, 900), "nobody fired back");
        Assert.True(Vector3.Distance(gang[0].Transform.Position, start) > 3f, "the gang stood still");
        Assert.Equal(ActionState.RunOut, fleeing.CurrentActionState);
        Assert.True(Vector3.Distance(pedestrian.Transform.Position, player.Transform.Position) > pedestrianStart);

        player.GetComponent<Rigidbody>()!.Position = HidingPlace(gang[1].Transform.Position + Vector3.UnitY * 1.4f, player.Transform.Position);
        var searched = false;
        var quiet = StepUntil(() =>
        {
            // Searching is a passing state, so it is latched on every step. A dead member counts
            // as quiet whatever controller it holds.
            searched |= gang.Any(npc => npc.BaseNPC!.CurrentController is SmartHumanoidController { SearchingStartTime: > 0f });
            return gang.All(npc => npc.Dead || npc.BaseNPC!.CurrentController is SimpleHumanoidController);
        }, 32 * 60);

        Assert.True(searched, "nobody searched");
        Assert.True(quiet, "the gang kept fighting");
    }

    /// <summary>A spot on the ground along the avenue's cross streets that buildings hide from <paramref name="eye"/>.</summary>
    private static Vector3 HidingPlace(Vector3 eye, Vector3 from)
    {
        foreach (var offset in new[] { new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, -60f), new Vector3(0f, 0f, 120f), new Vector3(0f, 0f, -120f) })
        {
            var spot = from + offset;
            // The ray runs from 3 above the spot to 3 below it. The spot qualifies if something
            // blocks the line from the eye to 1.4 above the ground found there.
            if (Physics.Raycast(spot + Vector3.UnitY * 3f, -Vector3.UnitY, out var ground, 6f, PhysicsLayers.Ground)
                && Physics.Linecast(eye, ground.Point + Vector3.UnitY * 1.4f, PhysicsLayers.Ground))
            {
                return ground.Point + Vector3.UnitY * 0.05f;
            }
        }

        throw new InvalidOperationException("The city has no hiding place near the player.");
    }
}
