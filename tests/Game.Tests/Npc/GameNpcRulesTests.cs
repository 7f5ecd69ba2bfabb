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
    [Theory]
    [InlineData(false, false, 0f, 0f, 0.9f, 0.9f, "Money")]
    [InlineData(false, false, 50f, 0f, 0.5f, 0.5f, "Health Money")]
    [InlineData(false, false, 50f, 50f, 0.5f, 0.5f, "Health Armour Money")]
    [InlineData(false, false, 25f, 25f, 0.4f, 0.6f, "Armour Money")]
    [InlineData(true, false, 50f, 0f, 0.01f, 0.99f, "Health")]
    [InlineData(true, false, 0f, 0f, 0.99f, 0.99f, "")]
    [InlineData(false, true, 50f, 50f, 0.99f, 0.99f, "")]
    public void DropsFollowThePlayersChancesAndHealth(bool hurt, bool transformersGame, float healthChance, float armourChance, float r1, float r2, string expected)
    {
        LoadGame();
        var body = new GameObject("Body").Transform;
        var before = PickUpManager.Instance.DropedPickups.Count;

        NpcDrops.Drop(body, healthChance, armourChance, hurt, false, transformersGame, r1, r2);

        var kinds = PickUpManager.Instance.DropedPickups.Skip(before).Select(pickUp => pickUp switch
        {
            HealthPickup => "Health",
            BodyArmorPickUp => "Armour",
            MoneyPickup => "Money",
            _ => pickUp.GetType().Name,
        });
        Assert.Equal(expected, string.Join(' ', kinds));
    }

    [Fact]
    public void LeavingTheGameSceneEmptiesTheRegistryOfItsBodies()
    {
        LoadGame();
        var victim = EngineObject.FindObjectsOfType<HumanoidStatusNPC>().First(npc => npc.Faction == Factions.Faction.Gangster);
        victim.OnHit(Character.DamageType.Bullet, Player, 1000f, victim.Transform.Position, Vector3.UnitX, 0f);
        Assert.True(EntityManager.Instance.EntityWasKilled(victim));

        SceneManager.LoadScene(MenuScene.Name);
        Step();

        Assert.False(EntityManager.Instance.EntityWasKilled(victim));
    }

    [Fact]
    public void AnNpcOutsideTheActiveSectorsGoesBackToThePoolAboutASecondAfterItsCheckIsArmed()
    {
        LoadGame();
        var template = EngineObject.FindObjectOfType<GameNpcs>()!.GangsterTemplate!;
        var far = Player.Transform.Position + new Vector3(0f, 0f, 600f);
        var npc = Game.Frame.PoolManager.Instance.GetFromPool(template, far, Quaternion.Identity);

        StepSeconds(0.5f);
        Assert.True(npc.ActiveSelf);
        StepSeconds(2f);

        Assert.False(npc.ActiveSelf);
    }
}
