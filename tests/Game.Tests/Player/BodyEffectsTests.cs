/*
 * Checks the effects attached to the player's body: the cloth cloak, the speed lines on the
 * camera, the flight particles and the arm that points while aiming. Tests spawn the hero through
 * the fixture, change a condition such as being seated, body speed, a flight event or held input,
 * and read the effect's objects after a few steps. The steps matter, as most effects follow the
 * player on the next update; the flight particles instead react at once to events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.PlayerControls;
using Game.Scenes;

namespace Game.Tests.Player;

public sealed class BodyEffectsTests : PlayerFixture
{
    /// <summary>
    /// Answers both vehicle questions from one flag, so a test can seat the player without a car.
    /// </summary>
    private sealed class Seat : IPlayerInteractions
    {
        public bool Seated;

        public bool inVehicle => Seated;

        public bool sitInVehicle => Seated;

        public void InstantExitVehicle(bool withAnimation) => Seated = false;
    }

    /// <summary>
    /// Looks the object up by name at each use, which also works while it is inactive.
    /// </summary>
    private Transform ClothObject => Hero.Transform.FindDeep(PlayerBodyEffects.CloakClothName)!;

    [Fact]
    public void TheCloakHidesTheFrameThePlayerSitsInACarAndRestartsItsClothWhenShownAgain()
    {
        Spawn(Vector3.Zero);
        var seat = new Seat();
        Hero.Interactions = seat;
        Settle();
        var cloak = Hero.Transform.FindDeep(PlayerBodyEffects.CloakName)!.GameObject.GetComponent<CloakController>()!;
        var cloth = ClothObject.GameObject.GetComponent<VerletCloth>()!;
        Assert.True(cloth.IsActiveAndEnabled);

        seat.Seated = true;
        Steps(1);
        Assert.False(ClothObject.GameObject.ActiveSelf);
        Assert.True(cloak.isHiden);

        seat.Seated = false;
        Steps(1);
        Assert.True(ClothObject.GameObject.ActiveSelf);
        Assert.False(cloak.isHiden);
        // The object is shown again at once, but its cloth stays off at first and comes back
        // within two more steps, so the simulation restarts instead of carrying on from its old
        // shape.
        Assert.False(cloth.Enabled);

        Steps(2);
        Assert.True(cloth.Enabled);
        Assert.True(ClothObject.GameObject.GetComponent<CloakResetter>()!.reseted);
    }

    [Fact]
    public void ThePlayerWearsTheClothCloakInPlaceOfTheOutfitsStiffCape()
    {
        Spawn(Vector3.Zero);

        // The outfit's own cape has to be gone, or the player would wear two.
        Assert.Null(Hero.Transform.FindDeep(PlayerCharacter.CapeName));
        Assert.NotNull(ClothObject.GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>
    /// Depth runs from -8 at speed 5 to -4 at speed 20, by squared speed: 25 to 400, a span of 375.
    /// At 12.5 the square is 156.25, so the depth is -8 + 4 * 131.25 / 375 = -6.6. At 35 it stays
    /// at -4, and at 4.9 the lines are hidden and the depth is not compared.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false, 0f)]
    [InlineData(12.5f, true, -8f + 4f * (156.25f - 25f) / 375f)]
    [InlineData(20f, true, -4f)]
    [InlineData(35f, true, -4f)]
    public void SpeedLinesShowFromFiveUnitsPerSecondAndComeNearestAtTwenty(float speed, bool shown, float depth)
    {
        Spawn(new Vector3(0f, 5f, 0f));
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var effect = SpeedLines.Attach(camera);
        Steps(1);
        // With the player component off and no gravity or drag, nothing changes the speed under
        // test before the effect reads it.
        Hero.Enabled = false;
        var body = Hero.MainRigidbody()!;
        body.UseGravity = false;
        body.Drag = 0f;
        body.Velocity = new Vector3(speed, 0f, 0f);

        Steps(1);

        Assert.Equal(shown, effect.m_RootLines!.ActiveSelf);
        Assert.Equal(shown, effect.m_SpeedEffectCamera!.Enabled);
        if (shown)
        {
            Assert.Equal(depth, effect.m_RootLines.Transform.LocalPosition.Z, 3);
            foreach (var line in effect.lines)
            {
                // Single lines may be shifted along Z, but by no more than deltaZ around their
                // base position.
                Assert.InRange(line.LocalPosition.Z, effect.lineLocalZPos - effect.deltaZ, effect.lineLocalZPos + effect.deltaZ);
            }
        }
    }

    [Fact]
    public void SpeedLinesHideWhileThePlayerIsInactive()
    {
        Spawn(new Vector3(0f, 5f, 0f));
        var effect = SpeedLines.Attach(new GameObject("Main Camera").AddComponent<Camera>());
        Steps(1);
        Hero.Enabled = false;
        Hero.MainRigidbody()!.UseGravity = false;
        Hero.MainRigidbody()!.Velocity = new Vector3(30f, 0f, 0f);
        Steps(1);
        // Disabling the component alone does not hide the lines. That shows the later change comes
        // from the inactive object, as the speed was not altered.
        Assert.True(effect.m_RootLines!.ActiveSelf);

        Hero.GameObject.SetActive(false);
        Steps(1);

        Assert.False(effect.m_RootLines.ActiveSelf);
        Assert.False(effect.m_SpeedEffectCamera!.Enabled);
    }

    [Fact]
    public void FlightEffectsRunFromFlightStartToFlightStopAndStopWhenThePlayerIsSwitchedOff()
    {
        Spawn(Vector3.Zero);
        Steps(1);
        var vfx = Hero.GameObject.GetComponentInChildren<VFXTriggerableOnFly>()!;
        var controller = Registry.DefaulAnimationController!;
        Assert.All(vfx.ParticleSystems, p => Assert.False(p.IsEmitting));

        // Raises the flight events by hand, so the test needs no real flight, and the particles
        // must follow without a step in between.
        controller.StartSuperFlyEvent!.Invoke();
        Assert.All(vfx.ParticleSystems, p => Assert.True(p.IsEmitting));
        controller.StopSuperFlyEvent!.Invoke();
        Assert.All(vfx.ParticleSystems, p => Assert.False(p.IsEmitting));

        // Starts again without a stop event, so the particles can end only through the player
        // being switched off.
        controller.StartSuperFlyEvent!.Invoke();
        Hero.GameObject.SetActive(false);
        Assert.All(vfx.ParticleSystems, p => Assert.False(p.IsEmitting));
    }

    [Fact]
    public void DestroyedFlightEffectsLeaveTheFlightEvents()
    {
        Spawn(Vector3.Zero);
        Steps(1);
        var vfx = Hero.GameObject.GetComponentInChildren<VFXTriggerableOnFly>()!;
        // Keeps the particle systems before their owner is destroyed, so that they can still be
        // checked afterwards.
        var systems = vfx.ParticleSystems;

        EngineObject.DestroyImmediate(vfx);

        // A delegate becomes null when its last handler is removed, so null here proves that the
        // effects unsubscribed and that nobody else was listening.
        Assert.Null(Registry.DefaulAnimationController!.StartSuperFlyEvent);
        Assert.Null(Registry.DefaulAnimationController.StopSuperFlyEvent);
        Assert.Null(Hero.PlayerDisableEvent);
        Assert.All(systems, p => Assert.False(p.IsEmitting));
    }

    [Fact]
    public void ThePlayersRightArmPointsAtTheLookPointOnlyWhileAiming()
    {
        // Settling first lets the joint take its resting state, which has to be off before aiming
        // begins.
        Spawn(Vector3.Zero, Arm);
        Settle();
        var joint = Hero.Transform.Find(HumanoidBones.UpperArmR)!.GameObject.GetComponent<RealFixedJoint>()!;
        Assert.False(joint.Enabled);

        Hold(InputType.Aim);
        Steps(5);

        Assert.Equal(Character.Player.MoveState.Aim, Hero.State);
        Assert.True(joint.Enabled);
        var elbow = joint.Forearm!.Position;
        var hand = joint.Hand!.Position;
        var toLook = Vector3.Normalize(Hero.LookPos - elbow);
        // Compares the direction from elbow to hand with that from elbow to look point. A dot
        // product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(hand - elbow), toLook) > 0.999f, $"hand {hand}, look {Hero.LookPos}");

        // Holding nothing releases the aim, and the joint must let go of the arm again.
        Hold();
        Steps(5);
        Assert.False(joint.Enabled);
    }
}
