/*
 * Drives Human bodies through their damage, knockdown, ragdoll and water behaviour without any
 * real player. The contact-rule tests build a bare body with Knockable and feed velocities and
 * normals straight into ContactHit through TestBody, so the arithmetic is checked apart from the
 * physics; the crate test then lets real collisions reach the same code. Ragdoll tests take their
 * body from a pool filled from templates, and swimming tests need a body whose controller is
 * initialised before the Human. Most expectations are health left out of 100, so a changed
 * multiplier or threshold shows up as a different number.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;

namespace Game.Tests.Player;

public sealed class HumanTests : BodyFixture
{
    [Fact]
    public void ProtectionFlagsAreCountedHoldsThatNeverGoBelowZero()
    {
        var body = Entity<Human>("Body");

        // Two holds need two releases: the first false leaves one hold, so the flag still reads
        // true.
        body.RDCollInvul = true;
        body.RDCollInvul = true;
        body.RDCollInvul = false;
        Assert.True(body.RDCollInvul);
        body.RDCollInvul = false;
        // These two releases find the count already at zero. If it could go negative, the single
        // true below would not be enough to turn the flag on again.
        body.RDCollInvul = false;
        body.RDCollInvul = false;
        Assert.False(body.RDCollInvul);
        body.RDCollInvul = true;
        Assert.True(body.RDCollInvul);

        body.RDFullInvul = true;
        Assert.True(body.RDFullInvul);
        // Releasing just the explosion part is enough to end full protection, while the collision
        // part keeps its own holds and stays on.
        body.RDExpInvul = false;
        Assert.False(body.RDFullInvul);
        Assert.True(body.RDCollInvul);
    }

    /// <summary>
    /// Damage starts from velocity times normal along Z. The first row gives 8, below the
    /// threshold, and costs nothing; the second also gives 8, but its normal points along the
    /// body's forward axis, so it doubles to 16 and hurts. Doubling therefore has to come before
    /// the threshold comparison. The row with 12 passes undoubled, and 9.99 stays just under.
    /// </summary>
    [Theory]
    [InlineData(-8f, -1f, 0f)]
    [InlineData(8f, 1f, 16f)]
    [InlineData(-12f, -1f, 12f)]
    [InlineData(-9.99f, -1f, 0f)]
    public void ContactDamageAboveTheThresholdWithTheHitFromBehindDoubled(float relativeZ, float normalZ, float expected)
    {
        var body = Knockable(Vector3.Zero);

        body.Contact(new Vector3(0f, 0f, relativeZ), new Vector3(0f, 0f, normalZ));

        Assert.Equal(100f - expected, body.Health.Current, 3);
    }

    [Fact]
    public void ContactAgainstTheNormalHurtsByItsSizeAndNeverHeals()
    {
        var body = Knockable(Vector3.Zero);
        // Starting at 50 of 100 leaves room to rise, so a negative damage value that healed would
        // be visible.
        body.Health.Setup(50f, 100f);

        // The product is -15 here. Its size is what counts, and the behind-the-body doubling does
        // not apply: 50 - 15 = 35, not 20.
        body.Contact(new Vector3(0f, 0f, -15f), Vector3.UnitZ);

        Assert.Equal(35f, body.Health.Current, 3);
        Assert.Equal(15f, body.LastDamage, 3);
    }

    [Fact]
    public void HeavyObjectsCountThreeTimesForNpcBodies()
    {
        var body = Knockable(Vector3.Zero);

        // 4 x 3 = 12, which costs 12 health. A speed of 4 alone would stay under the threshold, so
        // the factor must be applied before the comparison.
        body.Contact(new Vector3(0f, 0f, -4f), -Vector3.UnitZ, PhysicsLayers.BigDynamic);

        Assert.Equal(88f, body.Health.Current, 3);
    }

    [Fact]
    public void BodyWithoutWakeUpTemplateOrInWaterTakesNoContactDamage()
    {
        // Both bodies take a hit of 30, far above the threshold, so the missing template and the
        // water are the sole reasons health stays full.
        var body = Knockable(Vector3.Zero);
        body.RagdollWakeUper = null;
        body.Contact(new Vector3(0f, 0f, -30f), -Vector3.UnitZ);

        var swimmer = Knockable(Vector3.Zero);
        swimmer.IsInWater = true;
        swimmer.Contact(new Vector3(0f, 0f, -30f), -Vector3.UnitZ);

        Assert.Equal(100f, body.Health.Current);
        Assert.Equal(100f, swimmer.Health.Current);
    }

    [Fact]
    public void CrateFlyingIntoTheBodyAboveTheSpeedThresholdHurtsIt()
    {
        var body = Knockable(Vector3.Zero);
        var capsule = body.GameObject.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        body.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        // At 5 m/s the crate crosses its 3 m gap within the 40 steps, so the unchanged health
        // comes from a real but slow impact and not from a miss.
        var slow = Crate(new Vector3(-3f, 1f, 0f), new Vector3(5f, 0f, 0f));

        Steps(40);
        Assert.Equal(100f, body.Health.Current);

        // Takes the first crate out of the scene so that the damage measured next belongs to the
        // fast one.
        slow.GameObject.SetActive(false);
        Crate(new Vector3(0f, 1f, -4f), new Vector3(0f, 0f, 20f));
        Steps(40);

        Assert.True(body.Health.Current < 100f);
        Assert.Equal(DamageType.Collision, body.LastDamageType);
        Assert.True(body.LastDamage > 0f);
    }

    [Fact]
    public void FinalRagdollIsThrownByTheCappedLastHit()
    {
        // The pool manager has to exist before the template can be spawned through it.
        var pool = new GameObject("Pools").AddComponent<PoolManager>();
        var ragdoll = GameObject.CreateTemplate("Ragdoll");
        ragdoll.AddComponent<SphereCollider>();
        ragdoll.AddComponent<Rigidbody>().UseGravity = false;
        var template = GameObject.CreateTemplate("Walker");
        var model = GameObject.CreateTemplate("Model");
        model.Transform.SetParent(template.Transform);
        var human = template.AddComponent<Human>();
        human.Ragdoll = ragdoll;
        human.RootModel = model;
        var body = pool.GetFromPool(template, new Vector3(3f, 0f, 0f), Quaternion.Identity).GetComponent<Human>()!;
        // A 150-point hit exceeds a full 100 health. Immortality keeps the body alive, so the
        // explicit ReplaceOnRagdoll call below is what produces the ragdoll.
        body.Immortal = true;
        body.OnHit(DamageType.Bullet, null, 150f, Vector3.Zero, Vector3.UnitX, 0f);

        body.ReplaceOnRagdoll(false, out var thrown, false);

        Assert.NotNull(thrown);
        Assert.Same(thrown, body.CurrentRagdoll);
        Assert.True(thrown.ActiveSelf);
        Assert.False(body.GameObject.ActiveSelf);
        // The 150 points are cut to 35, and the throw is derived from the capped value: 35 becomes
        // 7 m/s along the hit direction.
        Assert.Equal(35f, body.LastDamage);
        Assert.Equal(new Vector3(7f, 0f, 0f), thrown.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(new Vector3(3f, 0f, 0f), thrown.Transform.Position);
        Assert.Equal(PhysicsLayers.Ragdoll, thrown.Layer);
    }

    /// <summary>
    /// Moves the body by writing its transform, 30 m at a time about a second apart, which amounts
    /// to roughly 30 m/s. Early jumps must leave it standing; a later one must knock it down.
    /// </summary>
    [Fact]
    public void SpeedCheckKnocksDownOnlyAfterItsGrace()
    {
        var pool = new GameObject("Pools").AddComponent<PoolManager>();
        var ragdoll = GameObject.CreateTemplate("Ragdoll");
        var template = GameObject.CreateTemplate("Runner");
        template.AddComponent<Human>().Ragdoll = ragdoll;
        var body = pool.GetFromPool(template).GetComponent<Human>()!;

        for (var second = 0; second < 2; second++)
        {
            HeadlessHost.RunSeconds(1f, Step);
            body.Transform.Position += new Vector3(30f, 0f, 0f);
        }

        Assert.Null(body.CurrentRagdoll);
        HeadlessHost.RunSeconds(1.05f, Step);
        body.Transform.Position += new Vector3(30f, 0f, 0f);
        // The last jump needs further frames before the check can notice it, so the ragdoll is
        // read after this run.
        HeadlessHost.RunSeconds(1.05f, Step);

        Assert.NotNull(body.CurrentRagdoll);
    }

    [Fact]
    public void SwimmingPullsTheBodyTowardItsHeightBelowTheSurfaceAndLeavingTheWaterEndsIt()
    {
        Water(surface: 0f, centre: Vector3.Zero);
        var body = Swimmer(new Vector3(0f, -4f, 0f));
        var rigidbody = body.GetComponent<Rigidbody>()!;

        // The surface sensor needs physics steps before the body knows it is in water.
        Steps(2);
        Assert.True(body.IsInWater);
        for (var i = 0; i < 200; i++)
        {
            // Swim is called before every step, as it corrects the body gradually; 200 rounds give
            // it time to settle.
            body.Swim();
            Steps(1);
        }

        // The surface lies at 0, so the resting height equals the offset itself.
        Assert.Equal(body.SwimOffset, rigidbody.Position.Y, 1);

        rigidbody.Position = new Vector3(40f, 2f, 0f);
        Steps(2);
        Assert.False(body.IsInWater);
    }

    [Fact]
    public void DrowningDealsWaterDamagePerStepWithoutAnOwner()
    {
        var body = Entity<Human>("Diver");

        // Runs one frame first so that a frame time of one Step is in place; the expected damage
        // of 10 x 2 x Step scales with it.
        GameLoop.RunFrame(Step);
        body.Drowning(0f, 2f);

        Assert.Equal(DamageType.Water, body.LastDamageType);
        Assert.Equal(10f * 2f * Step, body.LastDamage, 4);
        Assert.Null(body.LastHitOwner);
    }

    /// <summary>
    /// Builds a body that can take contact damage: without the wake-up template ContactHit would
    /// leave its health alone. It has no collider or rigidbody, as contacts are passed in by hand.
    /// </summary>
    private static TestBody Knockable(Vector3 position)
    {
        var go = new GameObject("Knockable");
        go.Transform.Position = position;
        var body = go.AddComponent<TestBody>();
        body.RagdollWakeUper = GameObject.CreateTemplate("WakeUper");
        return body;
    }

    /// <summary>
    /// Gravity is off so the crate flies level and arrives at the speed it was given.
    /// </summary>
    private static Rigidbody Crate(Vector3 position, Vector3 velocity)
    {
        var go = new GameObject("Crate") { Layer = PhysicsLayers.SmallDynamic };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        var crate = go.AddComponent<Rigidbody>();
        crate.UseGravity = false;
        crate.Mass = 50f;
        crate.Velocity = velocity;
        return crate;
    }

    /// <summary>
    /// Order matters: collider, rigidbody, sensor and an initialised controller are in place before
    /// the Human is added and initialised.
    /// </summary>
    private static Human Swimmer(Vector3 position)
    {
        var go = new GameObject("Swimmer");
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        var rigidbody = go.AddComponent<Rigidbody>();
        rigidbody.UseGravity = false;
        go.AddComponent<SurfaceSensor>();
        var controller = go.AddComponent<AnimationController>();
        controller.ComponentInitialize();
        var body = go.AddComponent<Human>();
        body.Initialization(true, true);
        return body;
    }

    /// <summary>
    /// Forwards to the inherited ContactHit, using the body's own position as the contact point and
    /// null for the last argument.
    /// </summary>
    private sealed class TestBody : Human
    {
        public void Contact(Vector3 relativeVelocity, Vector3 normal, int layer = PhysicsLayers.Default) =>
            ContactHit(relativeVelocity, Transform.Position, normal, layer, null);
    }
}
