/*
 * Plays shots in the loaded game scene and checks what the player would see and hear. LoadGame
 * comes first in each test, because the player, the managers and the effect instances are reached
 * through the scene it loads. The energy gun is fired by a timed input script, the pistol by
 * calling Attack directly, and the HUD test clicks a weapon button. Effects are judged by where
 * they stand and by their live particle counts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Extras;
using Game.Enemy;
using Game.Frame;
using Game.Managers;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The shot effects in the real game: beams, flashes, tracer, blood and sparks, and the weapon panel's resume.</summary>
public sealed class ShotEffectsSceneTests : SceneFixture
{
    private const int EnergyGunSlot = 6;
    private const int PistolSlot = 2;

    /// <summary>
    /// The script presses the trigger at 1.00 and 2.00 seconds. The gun must be chosen and the
    /// gangster placed before the first press, so the waits in between have to stay short.
    /// </summary>
    [Fact]
    public void AnEnergyShotAtAGangsterFlashesAtTheMuzzleDrawsTheBeamToTheHitAndBleedsThere()
    {
        // Capturing starts before the scene loads, so warnings from loading count as well as those
        // from leaving the scene.
        using var log = Log.Capture();
        LoadGame("""
            0.00 cursor lock
            0.60 mouse down Right
            1.00 mouse down Left
            1.05 mouse up Left
            2.00 mouse down Left
            2.05 mouse up Left
            """);
        var holder = Player.WeaponController!;
        holder.ChooseSlot(EnergyGunSlot);
        StepSeconds(0.5f);
        var gun = Assert.IsType<EnergyAmmoRangedWeapon>(holder.CurrentWeapon);
        var tracer = gun.GetComponent<LaserTracer>()!;
        var gangster = GangsterUnderTheCrosshair(8f);

        // Stops at the step in which the beam appears, because the beam and particles checked
        // below are short-lived.
        Assert.True(StepUntil(() => tracer.CurrentLaser is { PositionCount: > 0 }, 60));

        var beam = tracer.CurrentLaser!;
        var end = beam.GetPosition(beam.PositionCount - 1);
        Assert.False(gun.LastShotMissed);
        // Height is left out: the gangster's position is at its feet, while the beam ends about
        // chest high.
        Assert.InRange(Flat(end - gangster.Transform.Position), 0f, 0.6f);
        var flash = WeaponManager.Instance.LaserShotSfx!;
        Assert.InRange(Vector3.Distance(flash.Transform.Position, gun.Muzzle!.Position), 0f, 0.3f);
        Assert.True(flash.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);
        Assert.InRange(Vector3.Distance(BloodHitEffect.Instance!.Transform.Position, end), 0f, 0.8f);
        Assert.True(BloodHitEffect.Instance.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);
        Assert.True(TraceSFX.Instance!.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);

        StepSeconds(0.55f);
        // The same beam object must have lost its points by now, well before the second press.
        Assert.Equal(0, beam.PositionCount);

        // Waits for the second shot so that the scene is left while a beam is still showing.
        // Cleaning up then must not log a warning.
        Assert.True(StepUntil(() => tracer.CurrentLaser is { PositionCount: > 0 }, 60));
        SceneManager.LoadScene(MenuScene.Name);
        Step(2);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void APistolShotAtTheSteelTargetSparksAndLeavesItWholeAndAShotAtTheSkyIsAMiss()
    {
        LoadGame();
        var holder = Player.WeaponController!;
        holder.ChooseSlot(PistolSlot);
        StepSeconds(0.3f);
        var pistol = Assert.IsType<RangedWeapon>(holder.CurrentWeapon);
        var target = Array.Find(EngineObject.FindObjectsOfType<HitEntity>(), entity => entity.Name == "Steel Target")!;
        // The target's position is at its base, so the aim is raised by 1.45 to the middle of the
        // plate.
        var plateCentre = target.Transform.Position + Vector3.UnitY * 1.45f;

        pistol.Attack(Player, plateCentre - pistol.Muzzle!.Position);

        Assert.False(pistol.LastShotMissed);
        var sparks = SparksHitEffect.Instance!;
        Assert.InRange(Vector3.Distance(sparks.Transform.Position, plateCentre), 0f, 0.3f);
        // The count equals one emission exactly, so each particle system must have burst once for
        // this hit.
        Assert.All(sparks.m_Particles, particles => Assert.Equal(sparks.countEmit, particles.ParticleCount));
        Assert.Equal(target.Health.Max, target.Health.Current);
        // Steel must answer with sparks only; blood here would mean the wrong effect was chosen.
        Assert.Equal(0, BloodHitEffect.Instance!.m_Particles[0].ParticleCount);

        StepSeconds(0.4f);
        pistol.Attack(Player, Vector3.UnitY);
        Assert.True(pistol.LastShotMissed);
    }

    /// <summary>
    /// Pausing sets the time scale to 0 and mutes the game. The click must undo both, as a game
    /// left at 0 would stand still with the new weapon chosen.
    /// </summary>
    [Fact]
    public void ChoosingAWeaponOnTheHudWhileThePauseStoppedTheGameResumesItWithItsSound()
    {
        LoadGame();
        UIGame.Instance!.Pause();
        Assert.Equal((0f, true), (Time.TimeScale, SoundManager.instance.GameSoundMuted));
        var pistolButton = Array.Find(EngineObject.FindObjectsOfType<UIWeaponHelper>(), button => button.RelatedSlotIndex == PistolSlot)!;

        pistolButton.OnClick();

        // The slot index changes with the click itself, whereas the weapon is checked only after
        // 30 steps of running time.
        Assert.Equal(PistolSlot, Player.WeaponController!.CurrentSlotIndex);
        Assert.Equal((1f, false), (Time.TimeScale, SoundManager.instance.GameSoundMuted));
        Step(30);
        Assert.IsType<RangedWeapon>(Player.WeaponController.CurrentWeapon);
    }

    /// <summary>
    /// Horizontal length of an offset, ignoring height.
    /// </summary>
    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    /// <summary>A standing gangster where the crosshair's ray passes at chest height.</summary>
    private static HumanoidStatusNPC GangsterUnderTheCrosshair(float distance)
    {
        var ray = TargetManager.Instance.GetCameraScreenPointToRay()!.Value;
        // Stretches the slanted ray so that it covers the distance horizontally. If the
        // direction's Y is -0.6, its horizontal share is 0.8, and a distance of 8 needs 10 units
        // along the ray. The direction must have length 1 and must not be vertical, or this
        // divides by zero.
        var along = distance / MathF.Sqrt(1f - ray.Direction.Y * ray.Direction.Y);
        var aim = ray.Origin + ray.Direction * along;
        // Keeps the aim's X and Z but takes the player's height, so the body stands on the
        // player's level.
        var feet = new Vector3(aim.X, Player.Transform.Position.Y, aim.Z);
        var body = PoolManager.Instance.GetFromPool(GameWeapons.TargetDummy("Gangster"), feet, Quaternion.Identity).GetComponent<HumanoidStatusNPC>()!;
        Step(2);
        return body;
    }
}
