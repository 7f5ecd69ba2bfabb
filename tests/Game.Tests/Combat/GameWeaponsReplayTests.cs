using Engine.Core;
using Engine.Diagnostics;
using Game.Enemy;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The weapons replay in content/input plays out as its comments say.</summary>
public sealed class GameWeaponsReplayTests : SceneFixture
{
    [Fact]
    public void TheWeaponsReplayShootsTheGangsterWithThePistolTheShotgunAndTheMinigun()
    {
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", "GameWeapons.txt")));
        var holder = Player.WeaponController!;
        var gangster = EngineObject.FindObjectOfType<HumanoidStatusNPC>()!;

        StepToTime(2.2f);
        var pistol = Assert.IsType<RangedWeapon>(holder.CurrentWeapon);
        Assert.Equal(RangedWeaponType.Pistol, pistol.RangedWeaponType);
        Assert.Equal(pistol.AmmoCartridgeCapacity - 1, pistol.AmmoInCartridgeCount);
        Assert.Equal(gangster.Health.Max - pistol.Damage, gangster.Health.Current, 3);

        StepToTime(3.2f);
        var shotgun = Assert.IsType<RangedWeapon>(holder.CurrentWeapon);
        Assert.Equal(RangedWeaponType.Shotgun, shotgun.RangedWeaponType);
        Assert.Equal(shotgun.AmmoCartridgeCapacity - 1, shotgun.AmmoInCartridgeCount);

        StepToTime(5.7f);
        var minigun = Assert.IsType<MinigunRangedWeapon>(holder.CurrentWeapon);
        Assert.InRange(minigun.AmmoCartridgeCapacity - minigun.AmmoInCartridgeCount, 5, 20);
        Assert.True(gangster.Dead || !gangster.GameObject.ActiveSelf);

        StepToTime(6.1f);
        Assert.IsType<MeleeWeapon>(holder.CurrentWeapon);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
