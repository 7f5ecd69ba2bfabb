using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Effects;
using Game.Enemy;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The launchers beside the rocket launcher, fired in the real game at the gangsters ahead of the start.</summary>
public sealed class GameArsenalSceneTests : SceneFixture
{
    private const int GrenadeSlot = 10;
    private const int HomingSlot = 11;
    private const int FireSlot = 12;
    private const int PoisonSlot = 13;

    [Fact]
    public void AGrenadeFallsOntoTheGangsterAndBlowsUpThere()
    {
        using var log = Log.Capture();
        var launcher = TakeInHand<RangeWeaponProjectile>(GrenadeSlot);
        var gangster = NearestGangster();
        var muzzle = (launcher.Muzzle ?? launcher.Transform).Position;

        launcher.Attack(Player, gangster.Transform.Position + Vector3.UnitY - muzzle);

        Assert.True(StepUntil(() => gangster.LastHitOwner == Player, 180));
        Step(2);
        Assert.True(gangster.Health.Current < gangster.Health.Max);
        Assert.Equal(0, PoolManager.Instance.GetConfig("Grenade")!.ItemsInUse);
        Assert.Equal(0, PoolManager.Instance.GetConfig("GrenadeExplosion")!.ItemsInUse);
        Assert.Equal(1, PoolManager.Instance.GetConfig("GrenadeSmoke")!.ItemsInUse);
        StepSeconds(2f);
        Assert.Equal(0, PoolManager.Instance.GetConfig("GrenadeSmoke")!.ItemsInUse);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheGuidedMissileFollowsTheGangsterUnderTheCrosshairWhenHeMoves()
    {
        var launcher = TakeInHand<RangeWeaponProjectile>(HomingSlot);
        var gangster = GangsterUnderTheCrosshair(8f);

        launcher.Attack(Player);
        var start = gangster.Transform.Position;
        gangster.Transform.Position += 3f * Vector3.Transform(Vector3.UnitX, Player.Transform.Rotation);

        Assert.True(StepUntil(() => gangster.LastHitOwner == Player, 240));
        Assert.Equal(DamageType.Explosion, gangster.LastDamageType);
        Assert.True(Vector3.Distance(start, gangster.Transform.Position) > 2f);
        Step(2);
        Assert.Equal(0, PoolManager.Instance.GetConfig("HomingRocket")!.ItemsInUse);
    }

    [Theory]
    [InlineData(FireSlot, "FireArea")]
    [InlineData(PoisonSlot, "PoisonArea")]
    public void AnAreaShellLeavesACloudThatKeepsHurtingTheGangsterAndGoesAwayAfterItsTime(int slot, string areaName)
    {
        using var log = Log.Capture();
        var launcher = TakeInHand<RangeWeaponProjectile>(slot);
        var gangster = NearestGangster();
        gangster.Health.Setup(10000f, 10000f);
        var muzzle = (launcher.Muzzle ?? launcher.Transform).Position;

        launcher.Attack(Player, gangster.Transform.Position + 0.5f * Vector3.UnitY - muzzle);

        Assert.True(StepUntil(() => PoolManager.Instance.GetConfig(areaName)?.ItemsInUse == 1, 180));
        var areas = PoolManager.Instance.GetConfig(areaName)!;
        var area = FindActiveArea(areaName);
        Assert.True(area.IsActive);
        var afterLanding = gangster.Health.Current;
        StepSeconds(2.5f);
        Assert.True(gangster.Health.Current < afterLanding);
        Assert.Contains(gangster, area.AffectedHitEntities);

        StepSeconds(area.EffectDuration + 2.5f);
        Assert.Equal(0, areas.ItemsInUse);
        Assert.False(area.IsActive);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    private T TakeInHand<T>(int slot) where T : Weapon
    {
        LoadGame();
        StepSeconds(0.5f);
        Player.WeaponController!.ChooseSlot(slot);
        Step(2);
        return Assert.IsType<T>(Player.WeaponController.CurrentWeapon);
    }

    private static HumanoidStatusNPC NearestGangster()
    {
        HumanoidStatusNPC? nearest = null;
        foreach (var npc in EngineObject.FindObjectsOfType<HumanoidStatusNPC>())
        {
            if (npc.GameObject.Name.StartsWith("Target Dummy", StringComparison.Ordinal) && Vector3.Distance(npc.Transform.Position, Player.Transform.Position) > 4f
                && (nearest == null || Vector3.Distance(npc.Transform.Position, Player.Transform.Position) < Vector3.Distance(nearest.Transform.Position, Player.Transform.Position)))
            {
                nearest = npc;
            }
        }

        return nearest!;
    }

    private static DamageOverTimeArea FindActiveArea(string name) =>
        Array.Find(EngineObject.FindObjectsOfType<DamageOverTimeArea>(), area => area.GameObject.Name.StartsWith(name, StringComparison.Ordinal) && area.GameObject.ActiveInHierarchy)!;

    /// <summary>A standing gangster where the crosshair's ray passes at chest height.</summary>
    private static HumanoidStatusNPC GangsterUnderTheCrosshair(float distance)
    {
        var ray = TargetManager.Instance.GetCameraScreenPointToRay()!.Value;
        var along = distance / MathF.Sqrt(1f - ray.Direction.Y * ray.Direction.Y);
        var aim = ray.Origin + ray.Direction * along;
        var feet = new Vector3(aim.X, Player.Transform.Position.Y, aim.Z);
        var body = PoolManager.Instance.GetFromPool(GameWeapons.TargetDummy("Gangster"), feet, Quaternion.Identity).GetComponent<HumanoidStatusNPC>()!;
        Step(2);
        return body;
    }
}
