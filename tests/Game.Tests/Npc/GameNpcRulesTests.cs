/*
 * Runs the loaded game scene to check what NPC deaths and distance lead to. One test calls
 * NpcDrops directly with fixed draws and names the pickups that appear; the others kill a gangster
 * and change scene, or place one far from the player and let time pass. Each test starts with
 * LoadGame(), since the managers, templates and player come from that scene.
 */
using System.Numerics;
using Engine.Core;
using Game.Enemy;
using Game.PickUps;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Npc;

/// <summary>Drops and the sector despawn of NPCs in the real game.</summary>
public sealed class GameNpcRulesTests : SceneFixture
{
    /// <summary>Player hurt, transformer game, health and armour chances (1/50), the two draws, and what drops.</summary>
    private static readonly (bool Hurt, bool TransformersGame, float Health, float Armour, float R1, float R2, string Expected)[] DropCases =
    [
        (false, false, 0f, 0f, 0.9f, 0.9f, "Money"),
        (false, false, 50f, 0f, 0.5f, 0.5f, "Health Money"),
        (false, false, 50f, 50f, 0.5f, 0.5f, "Health Armour Money"),
        (false, false, 25f, 25f, 0.4f, 0.6f, "Armour Money"),
        (true, false, 50f, 0f, 0.01f, 0.99f, "Health"),
        (true, false, 0f, 0f, 0.99f, 0.99f, ""),
        (false, true, 50f, 50f, 0.99f, 0.99f, ""),
    ];

    [Fact]
    public void DropsFollowThePlayersChancesAndHealth()
    {
        LoadGame();
        var body = new GameObject("Body").Transform;
        // In these rows a hurt player gets no money, and the transformer game drops nothing even
        // with both chances at 50.
        foreach (var (hurt, transformersGame, health, armour, r1, r2, expected) in DropCases)
        {
            // Pickups from earlier rows stay in the list, so only those added after this count
            // belong to the current row.
            var before = PickUpManager.Instance.DropedPickups.Count;

            NpcDrops.Drop(body, health, armour, hurt, false, transformersGame, r1, r2);

            var kinds = PickUpManager.Instance.DropedPickups.Skip(before).Select(pickUp => pickUp switch
            {
                HealthPickup => "Health",
                BodyArmorPickUp => "Armour",
                MoneyPickup => "Money",
                _ => pickUp.GetType().Name,
            });
            // Kinds are compared in drop order. No drops join to an empty string, and a pickup of
            // another kind shows up under its type name.
            Assert.Equal(expected, string.Join(' ', kinds));
        }
    }

    [Fact]
    public void LeavingTheGameSceneEmptiesTheRegistryOfItsBodies()
    {
        LoadGame();
        var victim = EngineObject.FindObjectsOfType<HumanoidStatusNPC>().First(npc => npc.Faction == Factions.Faction.Gangster);
        victim.OnHit(Character.DamageType.Bullet, Player, 1000f, victim.Transform.Position, Vector3.UnitX, 0f);
        // Confirms that the kill was registered, without which the final check would pass for no
        // reason.
        Assert.True(EntityManager.Instance.EntityWasKilled(victim));

        SceneManager.LoadScene(MenuScene.Name);
        // One step lets the scene change take effect before the registry is read.
        Step();

        Assert.False(EntityManager.Instance.EntityWasKilled(victim));
    }

    [Fact]
    public void AnNpcOutsideTheActiveSectorsGoesBackToThePoolAboutASecondAfterItsCheckIsArmed()
    {
        LoadGame();
        var template = EngineObject.FindObjectOfType<GameNpcs>()!.GangsterTemplate!;
        // 600 units from the player, wherever the scene puts them, lies outside the active
        // sectors.
        var far = Player.Transform.Position + new Vector3(0f, 0f, 600f);
        var npc = Game.Frame.PoolManager.Instance.GetFromPool(template, far, Quaternion.Identity);

        StepSeconds(0.5f);
        // Still active after half a second, so the NPC is not removed at once. By 2.5 seconds in
        // total the check must have returned it.
        Assert.True(npc.ActiveSelf);
        StepSeconds(2f);

        Assert.False(npc.ActiveSelf);
    }
}
