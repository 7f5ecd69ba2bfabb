/*
 * Exercises PseudoDynamicObject, a street prop that stands as a static collider until a strong
 * enough hit gives it a Rigidbody. The constructor lays a floor, builds one prop and hands its
 * configuration to a PDOManager. Tests then wake the prop by calling OnBodyHit or ReplaceOnDynamic
 * directly, or by letting a real body run into it, and compare OwnRigidbody, the renderer's static
 * flag and the position. Switching the prop's object off and on again is the way back to the
 * static state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Stash;

public sealed class PseudoDynamicObjectTests : BodyFixture
{
    private readonly PdoConfiguration config = new();
    private readonly PseudoDynamicObject prop;
    private readonly MeshRenderer look;

    public PseudoDynamicObjectTests()
    {
        Floor();
        prop = Prop(new Vector3(0f, 0f, 0f));
        look = prop.GetComponentInChildren<MeshRenderer>()!;
        new GameObject("Props").AddComponent<PDOManager>().m_PdoConfigs = [config];
        Steps(2);
    }

    /// <summary>
    /// The two impulses sit on either side of the limit: 8999 leaves the prop static, while 9000
    /// already wakes it, so the limit itself counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(8999f, false)]
    [InlineData(9000f, true)]
    public void AHitAtTheStayImpulseWakesThePropAsA190KgBodyAndTheHitterKeepsItsSpeed(float impulse, bool wakes)
    {
        var car = Hitter(new Vector3(-5f, 1f, 0f));
        // The hitter itself is at rest, so its velocity shows what the call did: on waking it is
        // given this speed back, as if the prop had not slowed it, and below the limit it stays at
        // zero.
        var speed = new Vector3(7f, 0f, 0f);

        prop.OnBodyHit(car, speed, impulse);

        Assert.Equal(wakes, prop.OwnRigidbody != null);
        if (wakes)
        {
            Assert.Equal(190f, prop.OwnRigidbody!.Mass);
            Assert.Same(prop.OwnRigidbody, prop.GetComponent<Rigidbody>());
            Assert.Equal(speed, car.Velocity);
            Assert.False(look.IsStatic);
        }
        else
        {
            Assert.Null(prop.GetComponent<Rigidbody>());
            Assert.Equal(Vector3.Zero, car.Velocity);
            Assert.True(look.IsStatic);
        }
    }

    [Fact]
    public void AStaticColliderOrAPropWithoutConfigurationNeverWakesIt()
    {
        // With no body passed in, the hit counts as one by a static collider and is ignored, even
        // at an impulse far above 9000.
        prop.OnBodyHit(null, new Vector3(30f, 0f, 0f), 1e6f);
        Assert.Null(prop.OwnRigidbody);

        var bare = Prop(new Vector3(4f, 0f, 0f), configured: false);
        Steps(1);
        bare.OnBodyHit(Hitter(new Vector3(4f, 1f, -5f)), Vector3.UnitZ, 1e6f);
        // The direct route must also do nothing without a configuration, not just the one through
        // a hit.
        bare.ReplaceOnDynamic(Vector3.UnitX, Vector3.Zero);
        Assert.Null(bare.OwnRigidbody);
    }

    [Fact]
    public void AKickedPropFasterThan75IsSlowedTo75AtTheNextPhysicsStep()
    {
        // Lifted well clear of the floor, so that contact and friction play no part in the
        // measured speed.
        prop.Transform.Position = new Vector3(0f, 20f, 0f);
        // An impulse divided by the mass gives the speed: 190 * 120 / 190 = 120, well over the
        // limit of 75. The excess is allowed until a physics step runs.
        prop.ReplaceOnDynamic(new Vector3(190f * 120f, 0f, 0f), Vector3.Zero);
        Assert.InRange(prop.OwnRigidbody!.Velocity.Length(), 119f, 121f);

        Steps(1);

        Assert.InRange(prop.OwnRigidbody.Velocity.Length(), 74.9f, 75.1f);
    }

    [Fact]
    public void AHardHitByARealBodyWakesThePropAndASoftOneLeavesItStanding()
    {
        // The momentum here is 1000 * 3 = 3000, below the waking impulse of 9000; the hard hitter
        // further down brings 1000 * 15 = 15000. It gets its own prop in a lane 3 m aside, so the
        // first body cannot disturb it.
        var soft = Hitter(new Vector3(-3f, 0.5f, 0f), 1000f);
        soft.Velocity = new Vector3(3f, 0f, 0f);
        Steps(60);
        Assert.Null(prop.OwnRigidbody);

        var hard = Hitter(new Vector3(-3f, 0.5f, 3f), 1000f);
        var other = Prop(new Vector3(0f, 0f, 3f));
        Steps(1);
        hard.Velocity = new Vector3(15f, 0f, 0f);
        Assert.True(HeadlessHost.RunUntil(() => other.OwnRigidbody != null, 60), "The hard hit did not wake the prop.");
        Steps(20);
        Assert.True(other.Transform.Position.X > 0.5f, $"The woken prop stayed at {other.Transform.Position}.");
    }

    [Fact]
    public void ASwitchedOffDynamicPropComesBackToItsPlaceStatic()
    {
        var start = prop.Transform.Position;
        prop.ReplaceOnDynamic(new Vector3(0f, 2000f, 3000f), new Vector3(50f, 0f, 0f));
        Steps(20);
        Assert.NotEqual(start, prop.Transform.Position);

        // Switching off drops the body and switching on leaves the prop static at its starting
        // pose, with a step after each change so that the work tied to it can finish.
        prop.GameObject.SetActive(false);
        Steps(1);
        prop.GameObject.SetActive(true);
        Steps(1);

        Assert.Null(prop.OwnRigidbody);
        Assert.Null(prop.GetComponent<Rigidbody>());
        Assert.Equal(start, prop.Transform.Position);
        Assert.Equal(Quaternion.Identity, prop.Transform.Rotation);
        Assert.True(look.IsStatic);
        Assert.Contains(prop, config.UpdateList);
        // The restored prop must be fully usable, so the same limiting impulse has to wake it a
        // second time.
        prop.OnBodyHit(Hitter(new Vector3(0f, 1f, -5f)), Vector3.UnitZ, 9000f);
        Assert.NotNull(prop.OwnRigidbody);
    }

    [Fact]
    public void ThePropRegistersOnceWithItsConfigurationWhileEnabled()
    {
        // The prop has already registered itself when it was enabled, so this second Add must not
        // create a duplicate entry.
        config.Add(prop);
        Assert.Single(config.UpdateList);

        prop.Enabled = false;
        Assert.Empty(config.UpdateList);
    }

    private PseudoDynamicObject Prop(Vector3 foot, bool configured = true)
    {
        var go = new GameObject("Lamp") { Layer = PhysicsLayers.SimpleStaticObject };
        // Kept inactive while it is assembled, so that collider, renderer and configuration are in
        // place before the prop is first enabled and registers.
        go.SetActive(false);
        go.Transform.Position = foot;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.3f, 2f, 0.3f);
        collider.Center = new Vector3(0f, 1f, 0f);
        var child = new GameObject("Look");
        child.Transform.SetParent(go.Transform, false);
        var renderer = child.AddComponent<MeshRenderer>();
        // Starts out static so that the tests can see waking clear the flag and the reset set it
        // again.
        renderer.IsStatic = true;
        renderer.Mesh = Mesh.Box(Vector3.One);
        var pdo = go.AddComponent<PseudoDynamicObject>();
        if (configured)
        {
            pdo.m_Config = config;
        }

        go.SetActive(true);
        return pdo;
    }

    private static Rigidbody Hitter(Vector3 position, float mass = 1500f)
    {
        var go = new GameObject("Hitter") { Layer = PhysicsLayers.BigDynamic };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Without gravity the hitter keeps its height and approaches in a straight line at the
        // speed a test gives it.
        body.UseGravity = false;
        return body;
    }
}
