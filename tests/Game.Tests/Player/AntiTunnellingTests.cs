/*
 * Tests two guards: one that keeps fast bodies from passing through thin colliders, and one that
 * moves a player out of a building's interior. For the first, a body is launched at a thin roof,
 * wall or trigger and followed for some steps, with an unguarded run to show that the obstacle
 * alone does not stop it. For the second, a closed building is made and the guard's trigger
 * handler is called directly with the player's collider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;

namespace Game.Tests.Player;

public sealed class AntiTunnellingTests : BodyFixture
{
    /// <summary>
    /// Builds the body with or without the guard. The AnimationController supplies the AnimOnGround
    /// flag, which decides whether the guard makes its check.
    /// </summary>
    private static Rigidbody FastBody(bool guarded, bool onGround, Vector3 start, Vector3 velocity)
    {
        var go = new GameObject("Body") { Layer = PhysicsLayers.Character };
        go.Transform.Position = start;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 70f;
        go.AddComponent<AnimationController>().AnimOnGround = onGround;
        if (guarded)
        {
            go.AddComponent<DontGoThroughThings>();
        }

        // One step runs before the launch, so the components have been through an update when the
        // speed is set and that step does not alter it.
        Steps(1);
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// Only 0.1 thick around y = 0, so a fast body can be above it in one step and below it in the
    /// next.
    /// </summary>
    private static void ThinRoof() => Box("Roof", new Vector3(0f, 0f, 0f), new Vector3(20f, 0.1f, 20f), isTrigger: false);

    private static GameObject Box(string name, Vector3 centre, Vector3 size, bool isTrigger)
    {
        var go = new GameObject(name) { Layer = PhysicsLayers.SimpleStaticObject };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = isTrigger;
        return go;
    }

    [Fact]
    public void WithoutTheGuardAFastBodyPassesThroughAThinRoof()
    {
        ThinRoof();
        var body = FastBody(guarded: false, onGround: false, new Vector3(0f, 20f, 0f), new Vector3(0f, -100f, 0f));

        Steps(20);

        // Well below the roof means the body went through. The guarded tests would prove nothing
        // if this did not happen.
        Assert.True(body.Position.Y < -5f, $"at {body.Position}");
    }

    [Fact]
    public void TheGuardStopsAFastFallingBodyOnTheRoofWithItsSpeedCut()
    {
        ThinRoof();
        var body = FastBody(guarded: true, onGround: false, new Vector3(0f, 20f, 0f), new Vector3(0f, -100f, 0f));

        // Waits for the squared speed to fall to about 25, a speed of 5. The launch speed squared
        // is 10000, so the condition holds only once the guard has cut it.
        var stopped = HeadlessHost.RunUntil(() => body.Velocity.LengthSquared() <= 25.01f, 30, Step);
        var atStop = body.Position;
        // Runs on after the stop to check that the slowed body rests on the roof and does not sink
        // through later.
        Steps(30);

        Assert.True(stopped);
        Assert.True(atStop.Y > -0.1f && atStop.Y < 1f, $"stopped at {atStop}");
        Assert.True(body.Position.Y > -0.1f, $"ended at {body.Position}");
    }

    [Fact]
    public void TheGuardStopsAFastBodyAtAWall()
    {
        Box("Wall", new Vector3(10f, 1f, 0f), new Vector3(0.1f, 10f, 10f), isTrigger: false);
        var body = FastBody(guarded: true, onGround: false, new Vector3(0f, 0f, 0f), new Vector3(150f, 0f, 0f));
        // Without gravity the body flies level into the wall, which spans y from -4 to 6.
        body.UseGravity = false;

        Steps(20);

        Assert.True(body.Position.X < 10f, $"at {body.Position}");
    }

    [Fact]
    public void OnTheGroundNoCheckIsMade()
    {
        ThinRoof();
        // The same launch as in the guarded roof test except for the ground flag, so passing
        // through shows that the flag switches the check off.
        var body = FastBody(guarded: true, onGround: true, new Vector3(0f, 20f, 0f), new Vector3(0f, -100f, 0f));

        Steps(20);

        Assert.True(body.Position.Y < -5f, $"at {body.Position}");
    }

    [Fact]
    public void ATriggerCrossedInFlightIsToldOfTheEntry()
    {
        var volume = Box("Volume", new Vector3(0f, 5f, 0f), new Vector3(20f, 0.2f, 20f), isTrigger: true);
        var counter = volume.AddComponent<EntryCounter>();
        FastBody(guarded: true, onGround: false, new Vector3(0f, 20f, 0f), new Vector3(0f, -100f, 0f));

        Steps(12);

        // At least one entry, because physics may report the crossing in addition to the guard.
        Assert.True(counter.Entries >= 1);
    }

    /// <summary>A closed building of 40 x 40 around the origin with its guard volume, a player inside and the ground around it.</summary>
    private static (DontGoTrowBuilding Guard, GameObject Player) BuildingWithTrappedPlayer(float roofY, int seed)
    {
        Floor(top: 0f, size: 400f);
        var building = new GameObject("Building") { Layer = PhysicsLayers.ComplexStaticObject };
        building.Transform.Position = new Vector3(0f, roofY * 0.5f, 0f);
        building.AddComponent<BoxCollider>().Size = new Vector3(40f, roofY, 40f);
        // Inset by 1 on each side of the building: 38 wide inside 40, and for a roof at 8 from y =
        // 1 to y = 7.
        var volume = Box("Inside", new Vector3(0f, roofY * 0.5f, 0f), new Vector3(38f, roofY - 2f, 38f), isTrigger: true);
        var guard = volume.AddComponent<DontGoTrowBuilding>();
        // A fixed seed makes the guard's random choices the same on each run, so a failing case
        // can be repeated.
        guard.Random = new Random(seed);
        var player = new GameObject("Player") { Tag = "Player", Layer = PhysicsLayers.Character };
        player.Transform.Position = new Vector3(2f, 1f, 3f);
        player.AddComponent<SphereCollider>().Radius = 0.3f;
        return (guard, player);
    }

    /// <summary>
    /// Pairs a low and a high roof with two seeds, so the result must hold for different heights
    /// and random choices.
    /// </summary>
    [Theory]
    [InlineData(8f, 7)]
    [InlineData(8f, 21)]
    [InlineData(30f, 7)]
    [InlineData(30f, 21)]
    public void TheBuildingGuardPutsThePlayerOnTheGroundOutsideTheBuilding(float roofY, int seed)
    {
        var (guard, player) = BuildingWithTrappedPlayer(roofY, seed);

        guard.OnTriggerEnter(player.GetComponent<Collider>()!);

        var position = player.Transform.Position;
        Assert.Equal(1f, position.Y, 2);
        // The larger of the two axis distances has to exceed 20.3, half the building's width plus
        // the player's radius, so the whole sphere is outside.
        Assert.True(MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z)) > 20.3f, $"still inside the building at {position}");
        // From y = 1 a ray of 2 units reaches the ground. It ignores triggers, and the layer check
        // rules out standing on the building.
        Assert.True(Physics.Raycast(position, -Vector3.UnitY, out var below, 2f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal(PhysicsLayers.Terrain, below.Collider.GameObject.Layer);
    }

    [Fact]
    public void TheBuildingGuardLeavesOtherBodiesWhereTheyAre()
    {
        var (guard, player) = BuildingWithTrappedPlayer(8f, 7);
        // Removing the tag is the one difference from the moved player, so the tag decides who is
        // moved.
        player.Tag = "Untagged";

        guard.OnTriggerEnter(player.GetComponent<Collider>()!);

        Assert.Equal(new Vector3(2f, 1f, 3f), player.Transform.Position);
    }

    /// <summary>
    /// Counts entries reported to a trigger volume. Stay and exit are empty because the interface
    /// requires them.
    /// </summary>
    private sealed class EntryCounter : Component, ITriggerHandler
    {
        public int Entries;

        public void OnTriggerEnter(Collider other) => Entries++;

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
