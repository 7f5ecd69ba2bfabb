/*
 * Exercises the player's wall climbing, super flight, gliding and rope, mostly through a hero
 * spawned into a small physics world. A typical test builds its obstacles with Wall or Box, calls
 * Spawn, sets inputs with Hold or writes the rigidbody's velocity, advances time with Steps and
 * then reads the controller's state. Spawn has to come before Controller is used, since that
 * property goes through Hero. The flight-button and yank tests call static methods and need no
 * hero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Tests.Player;

/// <summary>Wall climbing, flight, gliding and the rope of the content's player on a small floor.</summary>
public sealed class PowersTests : PlayerFixture
{
    /// <summary>
    /// Z of the wall side that faces the hero; spawn points are given as distances in front of it,
    /// so 0.6 less puts the hero at z = 0.4.
    /// </summary>
    private const float WallFaceZ = 1f;

    private AnimationController Controller => Hero.AnimController!;

    [Fact]
    public void HoldingJumpInTheAirBesideAWallDoesNotAttachReleasingItDoes()
    {
        // Jump is held before the hero exists, so no step sees it released until the bare Hold()
        // further down. The hero starts 2 m from the wall and is then moved to 0.6 m, where the
        // wall is detected but must not be grabbed.
        Wall(WallFaceZ, 20f);
        Hold(InputType.Jump);
        Spawn(new Vector3(0f, 4f, WallFaceZ - 2f), Arm);
        Steps(3);
        var body = Hero.MainRigidbody()!;
        body.Position = new Vector3(0f, 4f, WallFaceZ - 0.6f);
        body.Velocity = new Vector3(0f, 3f, 0f);
        Steps(1);

        Assert.True(Controller.hasWall);
        Assert.False(Controller.IsWallClimbing);
        Assert.IsType<MeleeWeapon>(Hero.WeaponController!.CurrentWeapon);

        Steps(3);
        Assert.False(Controller.IsWallClimbing);

        Hold();
        Steps(2);
        Assert.True(Controller.IsWallClimbing);
    }

    [Fact]
    public void AJumpOffTheWallPushesAlongItsNormalAndBlindsTheSensors()
    {
        Wall(WallFaceZ, 20f);
        Spawn(new Vector3(0f, 4f, WallFaceZ - 0.6f));
        Steps(2);
        // Waits for the normal as well as the climbing flag, because a normal that is still zero
        // would fail the next assertion.
        Assert.True(HeadlessHost.RunUntil(() => Controller.IsWallClimbing && Controller.WallNormal != Vector3.Zero, 50, Step));
        Assert.Equal(-Vector3.UnitZ, Controller.WallNormal);

        var body = Hero.MainRigidbody()!;
        var before = body.Velocity;
        Hold(InputType.Jump);
        Steps(2);

        // The push is measured as a change in velocity, so it compares with force divided by mass,
        // as for an impulse. It points along -Z, hence the sign flip, and the upper bound leaves 3
        // m/s of extra room.
        var pushed = body.Velocity - before;
        Assert.False(Controller.IsWallClimbing);
        Assert.InRange(-pushed.Z, 0.9f * Controller.JumpOffTheWallForce / body.Mass, 1.1f * Controller.JumpOffTheWallForce / body.Mass + 3f);
        Hero.GetComponentInChildren<ClimbingSensors>()!.CheckWall(out var wall, out _);
        Assert.False(wall);
    }

    [Fact]
    public void AFlightRestoresTheCountedImmunitiesItTook()
    {
        Spawn(new Vector3(0f, 10f, 0f));
        Steps(1);
        var body = Hero;
        // One hold on the collision immunity is taken before the flight. Starting the flight adds
        // a second and stopping removes only that one, so collision immunity survives while
        // explosion immunity, held by the flight alone, ends.
        body.RDCollInvul = true;

        Controller.StartSuperFlying();
        Assert.True(body.RDCollInvul && body.RDExpInvul);
        Controller.StopSuperFlying();
        Assert.True(body.RDCollInvul);
        Assert.False(body.RDExpInvul);

        Controller.StartSuperFlying();
        // Dropping and retaking the explosion immunity in mid-flight must leave the count
        // balanced, so that stopping still ends it.
        Controller.SetExplosionInvulStatus(false);
        Assert.False(body.RDExpInvul);
        Controller.SetExplosionInvulStatus(true);
        Controller.StopSuperFlying();
        Assert.False(body.RDExpInvul);

        // A single release clears the flag, which proves that the two flights left no extra hold
        // behind.
        body.RDCollInvul = false;
        Assert.False(body.RDCollInvul);
    }

    /// <summary>
    /// The cooldown is 1 second and its end is inclusive: 0.99 is refused, 1 is accepted. A toggle
    /// returns the current time as the new start and turns the active buttons off; a refusal
    /// returns the old time and leaves them on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(3f, true)]
    public void TheFlightButtonsToggleOnlyOnceTheirCooldownHasPassed(float sinceLastToggle, bool toggles)
    {
        Steps(100);
        var buttons = new GameObject?[] { new("Fly"), new("Land") };
        var now = Time.GameTime;
        var last = now - sinceLastToggle;

        var started = AnimationController.SwitchButtonsState(buttons, last, 1f);

        Assert.Equal(toggles ? now : last, started);
        Assert.All(buttons, button => Assert.Equal(!toggles, button!.ActiveSelf));
    }

    /// <summary>
    /// An angle of 350 is taken as it stands and not as -10, so it is cut to 5 just like 45, while
    /// 3 is under the limit and passes through.
    /// </summary>
    [Theory]
    [InlineData(350f, 5f)]
    [InlineData(3f, 3f)]
    [InlineData(45f, 5f)]
    public void NearTheGroundThePitchIsLimitedReadInZeroTo360(float pitch, float limited)
    {
        Spawn(Vector3.Zero);

        Assert.Equal(limited, Controller.LimitPitchNearGround(pitch));
    }

    [Theory]
    [InlineData(12f, 50f, false, true)]
    [InlineData(8f, 50f, false, false)]
    [InlineData(12f, 4f, false, false)]
    [InlineData(12f, 4f, true, false)]
    [InlineData(12f, 6f, true, true)]
    public void AGlideStartsWhenFallingFastWithFiveMetresFreeBelow(float fallSpeed, float height, bool triggerBelow, bool glides)
    {
        if (triggerBelow)
        {
            // The trigger spans y = 1.5 to 2.5. From a height of 6 its top is only 3.5 m below,
            // yet the glide must start, so triggers do not count as ground.
            var trigger = Box("Trigger", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));
            trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        Spawn(new Vector3(0f, height, 0f));
        Steps(2);
        Hero.MainRigidbody()!.Velocity = new Vector3(0f, -fallSpeed, 0f);
        Steps(1);

        Assert.Equal(glides, Controller.IsGliding);
    }

    [Fact]
    public void AGlideMovesForwardAtTheGlideSpeedWhileItFalls()
    {
        Spawn(new Vector3(0f, 60f, 0f));
        Steps(2);
        Hero.MainRigidbody()!.Velocity = new Vector3(0f, -20f, 0f);

        Steps(20);

        var velocity = Hero.MainRigidbody()!.Velocity;
        Assert.True(Controller.IsGliding);
        Assert.True(velocity.Y < -20f, $"falls at {velocity}");
        Assert.InRange(new Vector2(velocity.X, velocity.Z).Length(), 4f, 6f);
    }

    /// <summary>
    /// The rows fit (distance - 1) * (99 - distance) / 100: 50 gives 49 * 49 / 100 = 24.01, and 120
    /// gives 119 * -21 / 100 = -24.99. It is zero at 1 and 99, and negative means a push.
    /// </summary>
    [Theory]
    [InlineData(50f, 24f)]
    [InlineData(1f, 0f)]
    [InlineData(99f, 0f)]
    [InlineData(120f, -25f)]
    public void TheYankPullsByDistanceAndPushesBeyond99(float distance, float scale)
    {
        Assert.Equal(scale, AnimationController.ForceScale(distance), 0.1f);
    }

    [Fact]
    public void TheRopeReachesHorizontallyOneHundredMetresAndSteeplyAtMostThreeHundred()
    {
        Spawn(Vector3.Zero);

        Assert.Equal(100f, Controller.RopeLength(Vector3.UnitX), 0.01f);
        // At 45 degrees a horizontal reach of 100 needs a rope of 100 * sqrt(2) = 141.42. Straight
        // up or down no length would give that reach, so the cap of 300 applies.
        Assert.Equal(141.42f, Controller.RopeLength(new Vector3(1f, 1f, 0f)), 0.05f);
        Assert.Equal(300f, Controller.RopeLength(Vector3.UnitY));
        Assert.Equal(300f, Controller.RopeLength(-Vector3.UnitY));
    }

    public static TheoryData<string, AnimationController.RopeShootState> Shots() => new()
    {
        { "wall", AnimationController.RopeShootState.FlyStarting },
        { "stop before wall", AnimationController.RopeShootState.Default },
        { "own collider before wall", AnimationController.RopeShootState.FlyStarting },
        { "too near before wall", AnimationController.RopeShootState.FlyStarting },
        { "crate before wall", AnimationController.RopeShootState.DragStarting },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void TheFirstSuitableHitAlongTheRopeDecides(string layout, AnimationController.RopeShootState expected)
    {
        // The wall stands behind every layout. Terrain in front of it ends the shot, the player's
        // own collider and a box under 1 m away are passed over, and a crate with a rigidbody is
        // dragged.
        Wall(20f, 30f);
        switch (layout)
        {
            case "stop before wall":
                Box("Ground", new Vector3(0f, 1f, 10f), Vector3.One, PhysicsLayers.Terrain);
                break;
            case "own collider before wall":
                Box("Own", new Vector3(0f, 1f, 10f), Vector3.One, PhysicsLayers.Character).Tag = "Player";
                break;
            case "too near before wall":
                Box("Near", new Vector3(0f, 1f, 0.8f), new Vector3(1f, 1f, 0.2f), PhysicsLayers.SimpleStaticObject);
                break;
            case "crate before wall":
                Box("Crate", new Vector3(0f, 1f, 10f), new Vector3(1f, 2f, 1f), PhysicsLayers.SmallDynamic).AddComponent<Rigidbody>();
                break;
        }

        Spawn(Vector3.Zero);
        Settle();
        Steps(50);
        Hold(InputType.ShootRope);
        Steps(2);

        Assert.Equal(expected, Controller.RopeShotState);
        if (expected == AnimationController.RopeShootState.FlyStarting)
        {
            // Hitting z = 20 shows that the rope chose the wall and not the obstacle in front of
            // it.
            Assert.Equal(20f, Controller.RopeTargetPoint.Z, 0.01f);
        }
    }

    [Fact]
    public void ASecondShotWithinTheCooldownDoesNothing()
    {
        Wall(20f, 30f);
        Spawn(Vector3.Zero);
        Settle();
        Steps(50);
        Controller.ShootRope();
        Assert.Equal(AnimationController.RopeShootState.FlyStarting, Controller.RopeShotState);
        // Cancelling puts the state back to Default, so the next check can tell a refused shot
        // from a flight still running. The second shot comes 40 steps after the first and is
        // refused; the third, after 55, is accepted.
        Controller.RopeFlyCancel();

        Steps(40);
        Controller.ShootRope();
        Assert.Equal(AnimationController.RopeShootState.Default, Controller.RopeShotState);

        Steps(15);
        Controller.ShootRope();
        Assert.Equal(AnimationController.RopeShootState.FlyStarting, Controller.RopeShotState);
    }

    /// <summary>
    /// The box is 1 m deep, so its centre lies half a metre behind faceZ; half the height as Y puts
    /// its foot at y = 0.
    /// </summary>
    private static void Wall(float faceZ, float height) =>
        Box("Wall", new Vector3(0f, height * 0.5f, faceZ + 0.5f), new Vector3(20f, height, 1f), PhysicsLayers.SimpleStaticObject);

    private static GameObject Box(string name, Vector3 centre, Vector3 size, int layer = PhysicsLayers.SimpleStaticObject)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
