/*
 * Checks the weapon manager's muzzle flashes, tracer and weapon panel without any real assets. The
 * constructor builds a fresh manager for each test, gives it three flashes made by Flash, and
 * places a muzzle for the shots to start from. Flash and Burst make stand-alone effects that emit
 * exactly three particles once played, so a particle count tells whether an effect was triggered.
 * The timing test depends on stepping the headless host by frames; the others look at the state
 * right after the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Tests.Frame;
using Game.Managers;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class WeaponManagerTests : EngineFixture
{
    private readonly WeaponManager manager;
    private readonly Transform muzzle;

    public WeaponManagerTests()
    {
        manager = new GameObject(nameof(WeaponManager)).AddComponent<WeaponManager>();
        manager.GunShotSfx = Flash("Gun");
        manager.LaserShotSfx = Flash("Laser");
        manager.AlternativeLaserShotSfx = Flash("Eyes");
        muzzle = new GameObject("Muzzle").Transform;
        // The muzzle sits away from the origin and looks along +X, so a flash left at its default
        // position would fail the position check.
        muzzle.SetPositionAndRotation(new Vector3(3f, 1.5f, -2f), QuaternionMath.LookRotation(Vector3.UnitX));
    }

    /// <summary>
    /// None is expected to give the gun flash, so an unset kind still shows something. Each case
    /// also checks that the two other flashes stay dark.
    /// </summary>
    [Theory]
    [InlineData(ShotSFXType.None, "Gun")]
    [InlineData(ShotSFXType.Gun, "Gun")]
    [InlineData(ShotSFXType.Laser, "Laser")]
    [InlineData(ShotSFXType.AlternativeLaser, "Eyes")]
    public void AShotBurstsTheFlashOfItsKindAtTheMuzzleAlongItsAim(ShotSFXType type, string flashName)
    {
        manager.StartShootSFX(muzzle, type);

        var flash = manager.GetShotSFX(type)!;
        Assert.Equal(flashName, flash.Name);
        Assert.Equal(muzzle.Position, flash.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(muzzle.Forward, flash.Transform.Forward), 4);
        foreach (var other in new[] { manager.GunShotSfx!, manager.LaserShotSfx!, manager.AlternativeLaserShotSfx! })
        {
            var particles = other.GetComponentInChildren<ParticleSystem>()!.ParticleCount;
            // Burst emits three particles, so the chosen flash must hold 3 and the others 0.
            Assert.Equal(ReferenceEquals(other, flash) ? 3 : 0, particles);
        }
    }

    [Fact]
    public void AFlashCountsAsShowingForATenthOfASecondAndStopsOnRequest()
    {
        manager.StartShootSFX(muzzle, ShotSFXType.Gun);
        Assert.True(manager.IsFlashing);

        // The tenth of a second must outlast five frames and be over by the seventh. At 1/60 s a
        // frame that is 0.083 s and 0.117 s.
        HeadlessHost.RunFrames(5);
        Assert.True(manager.IsFlashing);
        HeadlessHost.RunFrames(2);
        Assert.False(manager.IsFlashing);

        manager.StartShootSFX(muzzle, ShotSFXType.Gun);
        manager.StopShootSFX();
        Assert.False(manager.IsFlashing);
    }

    [Fact]
    public void ResettingTakesTheGunFlashBackUnderTheManager()
    {
        manager.StartShootSFX(muzzle, ShotSFXType.Gun);
        // Moves the flash under the muzzle first, so the parent check below passes only if the
        // reset brings it back.
        manager.GunShotSfx!.Transform.SetParent(muzzle, true);

        manager.ResetShootSFX();

        Assert.False(manager.IsFlashing);
        Assert.Same(manager.Transform, manager.GunShotSfx.Transform.Parent);
    }

    [Fact]
    public void TheOneTracerRunsAlongTheShotWhateverTracerObjectAndLengthTheWeaponGives()
    {
        var tracerObject = new GameObject(nameof(TraceSFX));
        Burst(tracerObject, "Streak");
        tracerObject.AddComponent<TraceSFX>();

        // The weapon passes no tracer and a zero length, yet the scene's tracer must run. The
        // vector is a direction, not a target: (0, 0, -4) gives a forward Z of -1, although the
        // muzzle itself looks along +X.
        manager.StartTraceSfx(muzzle, null, new Vector3(0f, 0f, -4f), 0f);

        Assert.Equal(muzzle.Position, tracerObject.Transform.Position);
        Assert.Equal(-1f, tracerObject.Transform.Forward.Z, 4);
        Assert.Equal(3, tracerObject.GetComponentInChildren<ParticleSystem>()!.ParticleCount);
    }

    [Fact]
    public void ClosingTheWeaponPanelHidesItAndResumesTheGameWithItsSound()
    {
        var panel = new GameObject("ChooseWeaponPanel");
        manager.chooseWeaponPanel = panel;
        // Starts from half speed so that resuming has to restore the scale from before the pause;
        // a plain reset to 1 would fail.
        Time.TimeScale = 0.5f;
        GameplayUtils.PauseGame();
        Assert.True(SoundManager.instance.GameSoundMuted);

        manager.CloseWeaponPanel();

        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(SoundManager.instance.GameSoundMuted);
    }

    private static GunSFX Flash(string name)
    {
        var flash = new GameObject(name);
        // The particle child is attached before the GunSFX is added, so it already exists when
        // that component is created.
        Burst(flash, "Core");
        return flash.AddComponent<GunSFX>();
    }

    private static void Burst(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        var particles = child.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        // With no steady emission and no looping, the single burst at time 0 is the only source of
        // particles, which keeps the count at exactly 3.
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(0f, 3)];
    }
}
