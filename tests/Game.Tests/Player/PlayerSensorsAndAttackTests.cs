/*
 * Covers three ways the player reacts to its surroundings or weapon: greeting by nearby
 * characters, drowning, and the attack record. The first builds a talking character and moves it
 * into range. The water tests spawn the hero below the surface and let steps run, while the attack
 * test calls UpdateAttackState directly. The private helpers supply the talking character and a
 * permanently occupied seat.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Frame;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Tests.Player;

/// <summary>The player's proximity sensor, its surface sensor in a vehicle, and the per-step attack record.</summary>
public sealed class PlayerSensorsAndAttackTests : PlayerFixture
{
    [Fact]
    public void ACalmNpcComingIntoTheProximitySensorGreets()
    {
        Spawn(Vector3.Zero);
        Settle();
        var voice = GreetingNpc(new Vector3(8f, 0f, 0f));
        Steps(2);
        // Zero shows that the character has not spoken from 8 m away, so the later rise must come
        // from the move to 1.5 m.
        Assert.Equal(0f, voice.nextAvaibleTalkTime);

        voice.GetComponentInParent<BaseNPC>()!.Transform.Position = new Vector3(1.5f, 0f, 0f);
        Steps(2);

        Assert.True(voice.nextAvaibleTalkTime > Time.GameTime);
    }

    [Fact]
    public void SeatedInAVehicleInWaterThePlayerDrownsThroughItsSurfaceSensor()
    {
        Water(surface: 0f, centre: new Vector3(250f, 0f, 0f), depth: 20f);
        Spawn(new Vector3(250f, -1f, 0f));
        Steps(3);
        var seat = new Seat();
        Hero.Interactions = seat;
        // Disabling the player component takes its own updates out of play, so the damage has to
        // arrive by way of the sensor.
        Hero.Enabled = false;
        var full = Hero.Health.Current;

        Seconds(1f);

        Assert.Equal(DamageType.Water, Hero.LastDamageType);
        // DamagePerDrow acts as a divisor: with a maximum of 100 and a value of 10, one second
        // costs 10 health. The comparison rounds to whole points.
        Assert.Equal(Hero.Health.Max / Hero.DamagePerDrow, full - Hero.Health.Current, 0);
    }

    [Fact]
    public void TheAttackRecordIsResetEachStepAndFilledByTheWeaponInHand()
    {
        Spawn(Vector3.Zero, Arm);
        Settle();

        var firing = Hero.UpdateAttackState(true);
        // Checked before the next call, because UpdateAttackState hands back the same object and
        // overwrites it.
        Assert.Equal((RangedAttackState.Shoot, RangedWeaponType.Pistol, true, true), (firing.RangedAttackState, firing.RangedWeaponType, firing.Aim, firing.CanAttack));

        var holding = Hero.UpdateAttackState(false);
        Assert.Same(firing, holding);
        // The ranged type stays Pistol since that weapon is still in hand; the attack states and
        // both flags fall back.
        Assert.Equal((MeleeAttackState.None, RangedAttackState.None, RangedWeaponType.Pistol, MeleeWeaponType.Hand, false, false),
            (holding.MeleeAttackState, holding.RangedAttackState, holding.RangedWeaponType, holding.MeleeWeaponType, holding.Aim, holding.CanAttack));
    }

    [Fact]
    public void ASwimmerTakesItsFists()
    {
        Water(surface: 0f, centre: new Vector3(250f, 0f, 0f), depth: 20f);
        Spawn(new Vector3(250f, -3f, -9f), Arm);
        var holder = Hero.WeaponController!;
        // Spawn has already chosen slot 1, so the pistol is in hand at first and the change to
        // fists must come from swimming.
        Assert.IsType<RangedWeapon>(holder.CurrentWeapon);

        Steps(5);

        Assert.True(Hero.IsSwiming);
        Assert.IsType<MeleeWeapon>(holder.CurrentWeapon);
    }

    private static TalkingObject GreetingNpc(Vector3 position)
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        var npc = new GameObject("Npc") { Layer = PhysicsLayers.Character };
        npc.Transform.Position = position;
        var body = npc.AddComponent<BaseNPC>();
        // The Simple link is set before ChangeController asks for that type.
        body.Controllers = [new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = GameObject.CreateTemplate("Walker").AddComponent<BaseControllerNPC>() }];
        body.ChangeController(BaseNPC.NPCControllerType.Simple);
        var capsule = npc.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        npc.AddComponent<AudioSource>();
        var voice = npc.AddComponent<TalkingObject>();
        // A chance of 1 takes luck out of the greeting, so the test gives the same result on every
        // run.
        voice.Phrases = [new Phrase { Type = PhraseType.Greeting, Clips = [new AudioClip("Hi", new float[100], 100)], ChanceToProc = 1f }];
        return voice;
    }

    /// <summary>
    /// Reports the player as seated for as long as it is attached; the exit call does nothing, so
    /// nothing can end the ride during the test.
    /// </summary>
    private sealed class Seat : IPlayerInteractions
    {
        public bool inVehicle => true;

        public bool sitInVehicle => true;

        public void InstantExitVehicle(bool withAnimation)
        {
        }
    }
}
