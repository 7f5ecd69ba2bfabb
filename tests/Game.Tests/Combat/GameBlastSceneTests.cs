/*
 * Fires the launcher once in the loaded game scene and checks what the rocket does to the gangster
 * ahead and to a loose crate near him. The crate's position is noted before the shot, so the push
 * can be measured against it. The pool counts at the end show which of the shot's objects are back
 * in the pool and which are still playing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The launcher in the real game: its rocket flies into the standing gangster and blows up there.</summary>
public sealed class GameBlastSceneTests : SceneFixture
{
    [Fact]
    public void TheLaunchersRocketHurtsTheGangsterAheadAndItsBlastPushesABodyBesideHim()
    {
        LoadGame();
        StepSeconds(0.5f);
        var holder = Player.WeaponController!;
        holder.ChooseSlot(7);
        Step(2);
        var launcher = Assert.IsType<RangeWeaponProjectile>(holder.CurrentWeapon);
        var gangster = Array.Find(EngineObject.FindObjectsOfType<HumanoidStatusNPC>(), npc => npc.GameObject.Name.StartsWith("Target Dummy", StringComparison.Ordinal))!;
        var chest = gangster.Transform.Position + Vector3.UnitY * 1.1f;
        // The crate goes 1.5 units past the gangster on the flat line from the player, so a push
        // away from the blast lengthens its flat distance to the chest.
        var crate = Crate(gangster.Transform.Position + new Vector3(0f, 0.6f, 0f) + Vector3.Normalize((chest - Player.Transform.Position) with { Y = 0f }) * 1.5f);
        var start = crate.Position;
        var muzzle = (launcher.Muzzle ?? launcher.Transform).Position;

        launcher.Attack(Player, chest - muzzle);

        Assert.True(StepUntil(() => gangster.LastHitOwner == Player, 120));
        Assert.True(gangster.Health.Current < gangster.Health.Max);
        Step(3);
        Assert.True(Flat(crate.Position - chest).Length() > Flat(start - chest).Length() + 1f);
        Assert.Equal(0, PoolManager.Instance.GetConfig("Rocket")!.ItemsInUse);
        Assert.Equal(0, PoolManager.Instance.GetConfig("RocketExplosion")!.ItemsInUse);
        // The blast effect outlives the rocket and the explosion, so one copy is still out.
        Assert.Equal(1, PoolManager.Instance.GetConfig("RocketBlastFx")!.ItemsInUse);
    }

    /// <summary>
    /// Drops the height, so a crate that is only thrown up or falls does not count as pushed.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static Rigidbody Crate(Vector3 position)
    {
        var crate = new GameObject("Crate");
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        crate.AddComponent<RagdollMark>();
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 10f;
        return body;
    }
}
