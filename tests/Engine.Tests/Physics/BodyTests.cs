/*
 * Checks how rigid bodies respond to forces, constraints, sleep, mass changes and materials, using
 * scenes built by the fixture's Ground, Crate and StaticBox helpers. Steps advances the simulation
 * by fixed steps of 0.02 seconds, and a first step usually precedes the action so that the body is
 * already live in the solver. Some checks follow a setter or force with no step in between,
 * because those changes must be readable at once; others need steps before the result shows.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

using Physics = Engine.Physics.Physics;

public sealed class BodyTests : PhysicsFixture
{
    [Fact]
    public void MovingTheCentreOfMassOfALiveBodyLeavesItWhereItStands()
    {
        Ground();
        var crate = Crate("Crate", new Vector3(0f, 0.5f, 0f));
        Steps(1);

        crate.CenterOfMass = new Vector3(0f, -0.3f, 0f);
        // Read before the next step: the reported position must stay at 0.5 at once, not shift by
        // the 0.3 the mass centre moved.
        var read = crate.Position;
        Steps(1);

        Assert.Equal(0.5f, read.Y, 3);
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
        // A small speed shows that the change did not push the crate into or off the ground.
        Assert.InRange(crate.Velocity.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void KinematicBodyPushesACrate()
    {
        Ground();
        var pusher = Crate("Pusher", new Vector3(-3, 1, 0), size: 2f);
        pusher.IsKinematic = true;
        var crate = Crate("Crate", new Vector3(0, 0.5f, 0), mass: 20f);
        Steps(25);
        var start = crate.Transform.Position;

        for (var i = 0; i < 150; i++)
        {
            // The target is relative to the body's own position and renewed for each step; 150
            // steps of 0.02 seconds at speed 2 add up to 6 units, from x = -3 to 3.
            pusher.MovePosition(pusher.Position + new Vector3(2f * Time.FixedDeltaTime, 0, 0));
            Steps(1);
        }

        Assert.Equal(-3f + 2f * 3f, pusher.Transform.Position.X, 2);
        Assert.InRange(pusher.Transform.Position.Y, 0.99f, 1.01f);
        Assert.True(crate.Transform.Position.X > start.X + 3f, $"Crate at {crate.Transform.Position} was not pushed.");
        // The pusher is 2 wide, so its front face is 1 ahead of its centre; a crate centre behind
        // that would mean it was run through.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 1f, "The crate stays in front of the pusher.");
    }

    /// <summary>
    /// With mass 10 and a step of 0.02, Force gives 100 / 10 * 0.02 = 0.2 and Acceleration 10 *
    /// 0.02 = 0.2. Impulse divides by mass only, 10 / 10 = 1, and VelocityChange applies the amount
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 0.2f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float amount, float expectedSpeed)
    {
        var body = Crate("Body", Vector3.Zero, mass: 10f);
        body.UseGravity = false;
        Steps(1);

        body.AddForce(new Vector3(amount, 0, 0), mode);

        // No step runs after the force, so the velocity must change within the call.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void TorqueModesAndPointForcesTurnTheBody()
    {
        var body = Crate("Body", Vector3.Zero, mass: 6f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        Steps(1);

        body.AddTorque(new Vector3(0, 2f, 0), ForceMode.VelocityChange);
        Assert.Equal(2f, body.AngularVelocity.Y, 4);
        body.AngularVelocity = Vector3.Zero;
        // A cube of side 1 and mass 6 has an inertia of 6 / 6 = 1, so an impulse of 1 turns it at
        // 1 radian per second.
        body.AddTorque(new Vector3(0, 1f, 0), ForceMode.Impulse);
        Assert.Equal(1f, body.AngularVelocity.Y, 3);
        body.AngularVelocity = Vector3.Zero;
        body.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        // The offset (0.5, 0, 0) crossed with the push (0, 0, 1) gives (0, -0.5, 0), hence a
        // negative turn about Y. The linear part is the same as for a push through the centre.
        Assert.True(body.AngularVelocity.Y < 0f);
        Assert.Equal(1f / 6f, body.Velocity.Z, 4);
    }

    [Fact]
    public void FrozenRotationKeepsTheBodyFromTurningAboutItsOwnAxis()
    {
        var body = Crate("Bike", Vector3.Zero, mass: 500f);
        body.UseGravity = false;
        // The turn separates the body's own Z axis from the world's; a freeze about world Z would
        // let part of the roll below through.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        Steps(1);

        var forward = body.Transform.Forward;
        body.AddTorque(forward * 1000f, ForceMode.Impulse);
        // A yaw impulse beside the roll shows that only the frozen axis is held.
        body.AddTorque(Vector3.UnitY * 100f, ForceMode.Impulse);
        Steps(10);

        Assert.Equal(0f, Vector3.Dot(body.AngularVelocity, body.Transform.Forward), 4);
        Assert.True(body.AngularVelocity.Y > 0.1f);
        Assert.Equal(0f, body.Transform.Right.Y, 3);
    }

    [Fact]
    public void CentreOfMassFollowsCollidersAndCanBeMoved()
    {
        var go = new GameObject("Car");
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var roof = new GameObject("Roof");
        roof.Transform.SetParent(go.Transform);
        roof.Transform.LocalPosition = new Vector3(0, 1, 0);
        roof.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        Steps(1);

        // Two equal boxes with centres at y = 0 and y = 1 average to 0.5; the roof counts although
        // it sits on a child object.
        Assert.Equal(0.5f, body.CenterOfMass.Y, 3);
        Assert.Equal(0.5f, body.WorldCenterOfMass.Y, 2);
        body.CenterOfMass = new Vector3(0, -0.3f, 0);
        body.InertiaTensor = new Vector3(1000, 1200, 500);
        Steps(1);
        Assert.Equal(-0.3f, body.WorldCenterOfMass.Y, 2);
        Assert.Equal(new Vector3(1000, 1200, 500), body.InertiaTensor);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        // The roof's top is at 1 + 0.5 = 1.5. Moving the centre of mass must not carry the
        // collision shapes along.
        Assert.Equal(1.5f, hit.Point.Y, 1);
        // Drops the value set by hand, so the centre is worked out from the colliders again.
        body.ResetCenterOfMass();
        Steps(1);
        Assert.Equal(0.5f, body.CenterOfMass.Y, 3);
    }

    [Fact]
    public void SleepWakeAndTeleport()
    {
        Ground();
        var crate = Crate("Crate", new Vector3(0, 0.5f, 0));
        Steps(150);
        Assert.True(crate.IsSleeping());

        crate.WakeUp();
        Steps(1);
        Assert.False(crate.IsSleeping());
        // Writing the transform of a live body teleports it; the next step takes up the new place
        // and gravity then pulls it slightly below 3.
        crate.Transform.Position = new Vector3(5, 3, 0);
        Steps(1);
        Assert.InRange(crate.Position.X, 4.99f, 5.01f);
        Assert.True(crate.Position.Y < 3f && crate.Position.Y > 2.9f);
        crate.Sleep();
        // Sleep is called in mid-air and need not show at once, so up to five steps are allowed
        // for it.
        Assert.True(HeadlessHost.RunUntil(crate.IsSleeping, 5, Time.FixedDeltaTime));
        var resting = crate.Position;
        Steps(10);
        // Exact equality: a sleeping body must not fall at all, even with nothing beneath it.
        Assert.Equal(resting, crate.Position);
    }

    /// <summary>A blast's roll on a narrow heavy bar: the push wakes a sleeping body only as the next step begins.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHardSpinIsCappedBeforeTheNextStepAlsoOnTheBodyItWakes(bool asleep)
    {
        Ground();
        var go = new GameObject("Bar");
        go.Transform.Position = new Vector3(0f, 0.3f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.55f, 1.5f);
        var bar = go.AddComponent<Rigidbody>();
        bar.Mass = 500f;
        Steps(50);
        if (asleep)
        {
            bar.Sleep();
            Assert.True(HeadlessHost.RunUntil(bar.IsSleeping, 5, Time.FixedDeltaTime));
        }

        // Guards the setup: in the awake case the 50 settling steps must not have put the bar to
        // sleep already.
        Assert.Equal(asleep, bar.IsSleeping());

        // The bar's inertia about Z is 500 / 12 * (0.45² + 0.55²), about 21, so without a cap this
        // impulse would mean some 33,000 radians per second.
        bar.AddTorque(new Vector3(0f, 0f, 700_000f), ForceMode.Impulse);
        Steps(1);

        Assert.InRange(bar.AngularVelocity.Length(), 0f, bar.MaxAngularVelocity + 0.01f);
        // The bar rests on the ground, where an uncapped spin would turn into a violent kick, so
        // its linear speed is bounded too.
        Assert.InRange(bar.Velocity.Length(), 0f, 5f);
    }

    [Fact]
    public void InterpolatedBodiesShowABlendBetweenSteps()
    {
        var body = Crate("Body", Vector3.Zero);
        body.UseGravity = false;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        Steps(1);
        body.Velocity = new Vector3(1, 0, 0);

        // A frame of 0.03 runs one step of 0.02 and leaves 0.01 over, half a step. The body is at
        // 0.02 while the transform shows the midpoint, 0.01.
        GameLoop.RunFrame(0.03f);

        Assert.Equal(0.02f, body.Position.X, 4);
        Assert.Equal(0.01f, body.Transform.Position.X, 3);
        // This 0.01 joins the 0.01 left over to make a second full step, taking the body to 0.04.
        GameLoop.RunFrame(0.01f);
        Assert.Equal(0.04f, body.Position.X, 4);
    }

    [Fact]
    public void AnImpulseRightAfterANewMassUsesThatMass()
    {
        var prop = StaticBox("Prop", new Vector3(0, 3, 0), Vector3.One);
        Steps(1);

        var body = prop.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 190f;
        body.AddForce(new Vector3(1900f, 0, 0), ForceMode.Impulse);
        // No step runs between the mass changes and the impulses, so a mass applied late would
        // show: 1900 / 190 = 10 along X, then 1900 / 380 = 5 along Z.
        body.Mass = 380f;
        body.AddForceAtPosition(new Vector3(0, 0, 1900f), body.WorldCenterOfMass, ForceMode.Impulse);

        Assert.Equal(10f, body.Velocity.X, 3);
        Assert.Equal(5f, body.Velocity.Z, 3);
    }

    [Fact]
    public void AddingABodyToAStaticColliderMakesItDynamicAndRemovingMakesItStaticAgain()
    {
        Ground();
        var prop = StaticBox("Prop", new Vector3(0, 3, 0), Vector3.One);
        Steps(5);
        // Exact equality, since a collider without a body must not move at all.
        Assert.Equal(3f, prop.Transform.Position.Y);

        var body = prop.AddComponent<Rigidbody>();
        body.Mass = 190f;
        Steps(100);
        Assert.InRange(prop.Transform.Position.Y, 0.45f, 0.55f);

        // Only the body component is destroyed; the collider has to stay in the world as a static
        // one, which the ray below confirms.
        EngineObject.Destroy(body);
        Steps(2);
        Assert.Null(prop.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Prop", hit.Collider.Name);
    }

    [Fact]
    public void MaterialsCombineFrictionAndBounce()
    {
        // Minimum lets the ice win over whatever friction the slider has, and Maximum on the
        // rubber lets its bounce win over the ground's.
        var ice = new PhysicsMaterial("Ice") { StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var rubber = new PhysicsMaterial("Rubber") { Bounciness = 0.9f, BounceCombine = PhysicsMaterialCombine.Maximum };
        var ground = Ground();
        ground.GetComponent<BoxCollider>()!.Material = ice;
        var slider = Crate("Slider", new Vector3(0, 0.5f, 0));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 3, 10);
        ball.AddComponent<SphereCollider>().Material = rubber;
        ball.AddComponent<Rigidbody>();
        Steps(5);
        slider.Velocity = new Vector3(5, 0, 0);

        var highest = 0f;
        var bounced = false;
        for (var i = 0; i < 150; i++)
        {
            Steps(1);
            // Height counts only after the ball has moved upwards; otherwise its starting height
            // of 3 would pass the check without a bounce.
            if (ball.GetComponent<Rigidbody>()!.Velocity.Y > 0.5f) bounced = true;
            if (bounced) highest = MathF.Max(highest, ball.Transform.Position.Y);
        }

        Assert.InRange(slider.Velocity.X, 4.9f, 5.01f);
        Assert.True(highest > 1.5f, $"The rubber ball rose only to {highest}.");
    }

    [Fact]
    public void AMaterialChangeReappliesOnlyItsOwnColliderAndSwitchingBackEndsTheCustomContacts()
    {
        var ice = new PhysicsMaterial("Ice") { StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var spring = new PhysicsMaterial("Spring");
        var ground = Ground().GetComponent<BoxCollider>()!;
        var wall = StaticBox("Wall", new Vector3(0, 1, 20), Vector3.One).GetComponent<BoxCollider>()!;
        wall.Material = spring;
        // Set after the material was given to the wall, so the wall's static body still holds a
        // restitution of 0 until the material is applied to it again.
        spring.Bounciness = 0.8f;
        var slider = Crate("Slider", new Vector3(0, 0.5f, 0));
        Steps(5);

        ground.Material = ice;
        // The same material is assigned twice, and neither assignment may reapply the wall's; its
        // restitution would otherwise become 0.8.
        ground.Material = ice;
        Assert.Equal(0f, wall.staticBody!.Restitution);
        slider.Velocity = new Vector3(5, 0, 0);
        Steps(25);
        Assert.InRange(slider.Velocity.X, 4.9f, 5.01f);

        // Null returns the collider to the default material, so friction must brake the slider
        // again within half a second.
        ground.Material = null;
        wall.Material = null;
        Assert.Equal(0f, wall.staticBody!.Restitution);
        slider.Velocity = new Vector3(5, 0, 0);
        Steps(25);
        Assert.True(slider.Velocity.X < 4f, $"still sliding at {slider.Velocity.X} on the default ground");
    }

    [Fact]
    public void ABodysBouncinessFollowsTheMaterialOfOneOfItsColliders()
    {
        var rubber = new PhysicsMaterial("Rubber") { Bounciness = 0.9f };
        var crate = Crate("Crate", new Vector3(0, 3, 0));
        var box = crate.GetComponent<BoxCollider>()!;
        Steps(1);

        box.Material = rubber;
        // The body's restitution follows the assignment without a step, and goes back to 0 when
        // the material is removed.
        Assert.Equal(0.9f, crate.body!.Restitution);
        box.Material = null;
        Assert.Equal(0f, crate.body!.Restitution);
    }
}
