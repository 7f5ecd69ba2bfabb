/*
 * Plays timed input scripts in the loaded game scene and follows each press through to the weapon,
 * the target and the interface. A script runs on game time while the test steps the host, so a
 * test must finish its setup before the next scripted press falls due. The tests take the pistol
 * by key or start with bare hands, then choose further slots directly or by a button's click. Each
 * one also captures the log from before the load and fails on a warning or worse.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Scenes;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

/// <summary>The road of one shot in the real game: fire button, input slot, attack request, shooting state, crosshair cast, hit.</summary>
public sealed class GameWeaponsSceneTests : SceneFixture
{
    /// <summary>
    /// Times are in seconds. Alpha3 takes slot index 2, the right button stays down from 0.60 to
    /// the end, and the trigger is held for only a tenth of a second.
    /// </summary>
    private const string PistolShot = """
        0.00 cursor lock
        0.30 key Alpha3 down
        0.40 key Alpha3 up
        0.60 mouse down Right
        1.00 mouse down Left
        1.10 mouse up Left
        """;

    [Fact]
    public void TheFireButtonShootsThePistolThroughTheCrosshairIntoAGangster()
    {
        using var log = Log.Capture();
        LoadGame(PistolShot);
        var holder = Player.WeaponController!;
        // At 0.5 s the key has been handled but neither mouse button is down, which leaves time to
        // place the target before the shot at 1.00.
        HeadlessHost.RunSeconds(0.5f);
        var pistol = Assert.IsType<RangedWeapon>(holder.CurrentWeapon);
        Assert.Equal(2, holder.CurrentSlotIndex);
        var gangster = GangsterUnderTheCrosshair(8f);
        var shots = 0;
        pistol.AfterAttackEvent = _ => shots++;
        var shootState = false;
        var animator = Player.AnimController!.MainAnimator!;

        Assert.True(HeadlessHost.RunUntil(() =>
        {
            // The flag gathers over the frames because the state may be brief. The next state is
            // asked too, since during a blend into Shoot the current state is still the old one.
            shootState |= animator.GetCurrentAnimatorStateInfo(1).IsName("Shoot") || animator.GetNextAnimatorStateInfo(1).IsName("Shoot");
            return shots > 0;
        }, 60));

        Assert.True(shootState);
        Assert.Equal(AttackMethod.Attack, holder.AttackTargetParameters.AttackMethod);
        Assert.Equal(pistol.AmmoCartridgeCapacity - 1, pistol.AmmoInCartridgeCount);
        Assert.Equal(gangster.Health.Max - pistol.Damage, gangster.Health.Current, 3);
        Assert.Same(Player, gangster.LastHitOwner);
        Assert.Equal(DamageType.Bullet, gangster.LastDamageType);
        Assert.Equal(1, shots);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheFireButtonWithBareHandsSwingsAPunchThatOpensAHandOrFootTrigger()
    {
        using var log = Log.Capture();
        // No slot key is pressed, so the weapon in hand is the one the player starts with.
        LoadGame("""
            0.00 cursor lock
            0.40 mouse down Left
            1.00 mouse up Left
            """);
        var fists = Assert.IsType<MeleeWeapon>(Player.WeaponController!.CurrentWeapon);
        var opened = false;

        HeadlessHost.RunUntil(() =>
        {
            // The test does not fix which punch or kick is played, so the trigger of each
            // animation is watched.
            foreach (var anim in fists.MeleeAnimations)
            {
                opened |= anim.DamageTrigger!.IsOn;
            }

            return opened;
        }, 90);

        Assert.True(opened);
        HeadlessHost.RunFrames(1);
        Assert.True(TargetManager.Instance.HideCrosshair);
        Assert.False(TargetManager.Instance.CrosshairImage!.Enabled);

        var holder = Player.WeaponController!;
        var buttons = EngineObject.FindObjectsOfType<UIWeaponHelper>();
        Assert.Equal(holder.WeaponSet.Slots.Length, buttons.Length);
        var launcherButton = Array.Find(buttons, button => button.RelatedSlotIndex == 7)!;
        Assert.Same(holder.WeaponSet.Slots[7].WeaponTemplate!.image, launcherButton.WeaponIcon!.Sprite);
        // The click is called directly and the weapon is checked with no frame between, so the
        // switch must be complete when OnClick returns.
        launcherButton.OnClick();
        Assert.IsType<RangeWeaponProjectile>(holder.CurrentWeapon);
        Assert.Same(holder.CurrentWeapon!.image, holder.WeaponImage!.Sprite);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ARunDryPistolStopsFiringWithoutFailingTheStepAndTheEnergyGunShowsTheStamina()
    {
        using var log = Log.Capture();
        LoadGame("""
            0.00 cursor lock
            0.30 key Alpha3 down
            0.40 key Alpha3 up
            0.60 mouse down Right
            0.70 mouse down Left
            1.60 mouse up Left
            """);
        HeadlessHost.RunSeconds(0.5f);
        var holder = Player.WeaponController!;
        var pistol = Assert.IsType<RangedWeapon>(holder.CurrentWeapon);
        // Two rounds without a reserve run out while the trigger is still held from 0.70 to 1.60,
        // so the gun is also asked to fire when empty.
        pistol.AmmoInCartridgeCount = 2;
        pistol.Reserve = 0;

        // Runs to about 1.7 s, just past the release of the trigger.
        HeadlessHost.RunSeconds(1.2f);

        Assert.Equal((0, 0), (pistol.AmmoInCartridgeCount, pistol.Reserve));
        Assert.False(pistol.IsRecharging);
        Assert.Equal("0 / 0", holder.AmmoText!.Content);

        holder.ChooseSlot(6);
        // The stamina changes after the slot is chosen, so a label filled only at the switch could
        // show an old count. Two frames let it catch up.
        Player.stats!.stamina.SetAmount(-50f);
        HeadlessHost.RunFrames(2);
        var energy = Assert.IsType<EnergyAmmoRangedWeapon>(holder.CurrentWeapon);
        Assert.Equal(energy.AmmoInCartridgeCount.ToString(System.Globalization.CultureInfo.InvariantCulture), holder.AmmoText.Content);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>A standing gangster where the crosshair's ray passes at chest height.</summary>
    private static HumanoidStatusNPC GangsterUnderTheCrosshair(float distance)
    {
        var ray = TargetManager.Instance.GetCameraScreenPointToRay()!.Value;
        var flat = Vector3.Normalize(ray.Direction with { Y = 0f });
        // Turns the flat distance into a length along the sloping ray. With a direction Y of -0.6
        // the flat part is 0.8, so 8 units ahead is 8 / 0.8 = 10 along the ray. The ray must not
        // point straight up or down, or the divisor is zero.
        var along = distance / MathF.Sqrt(1f - ray.Direction.Y * ray.Direction.Y);
        var aim = ray.Origin + ray.Direction * along;
        // The feet stand at the player's height, directly below or above the aim point.
        var feet = new Vector3(aim.X, Player.Transform.Position.Y, aim.Z);
        var template = GameWeapons.TargetDummy("Gangster");
        var body = PoolManager.Instance.GetFromPool(template, feet, Quaternion.Identity).GetComponent<HumanoidStatusNPC>()!;
        HeadlessHost.RunFrames(2);
        // Guards the setup: the ray must cross the body between shin and chest, and must point
        // within about 26 degrees of the player's forward. Otherwise a miss would say nothing
        // about the shooting.
        Assert.InRange(aim.Y - feet.Y, 0.3f, 1.6f);
        Assert.True(Vector3.Dot(flat, Player.Transform.Forward) > 0.9f);
        return body;
    }
}
