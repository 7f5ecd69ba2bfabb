/*
 * Runs bodies held by joints and checks where they come to rest: a ragdoll chain, a motor-driven
 * door, a weight on a breakable joint and a ball on a spring. The scenes come from the fixture's
 * helpers, and joints get their settings before the first step. The expected ranges follow from
 * simple statics, with a margin for solver error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

public sealed class JointTests : PhysicsFixture
{
    private sealed class BreakLog : Component, IJointBreakHandler
    {
        /// <summary>
        /// -1 means no break has been reported yet.
        /// </summary>
        public float Force = -1f;

        public void OnJointBreak(float breakForce) => Force = breakForce;
    }

    [Fact]
    public void RagdollChainSettlesWithoutExploding()
    {
        Ground();
        var parts = CapsuleChain(8, 3f);

        var maxSpeed = 0f;
        for (var i = 0; i < 250; i++)
        {
            Steps(1);
            // Speed is sampled after each step, so a brief spike counts even if the chain is calm
            // at the end.
            foreach (var p in parts) maxSpeed = MathF.Max(maxSpeed, p.Velocity.Length());
        }

        Assert.True(maxSpeed < 15f, $"A part flew at {maxSpeed} m/s.");
        foreach (var p in parts)
        {
            Assert.InRange(p.Transform.Position.Y, 0.05f, 0.5f);
            Assert.True(p.Velocity.Length() < 0.3f, $"{p.Name} still moves at {p.Velocity.Length()} m/s.");
        }
        for (var i = 1; i < parts.Count; i++)
        {
            var gap = Vector3.Distance(parts[i].Transform.Position, parts[i - 1].Transform.Position);
            Assert.InRange(gap, 0.35f, 0.55f);
        }
    }

    [Fact]
    public void HingeKeepsItsLimitsAndItsMotorTurnsIt()
    {
        var door = Crate("Door", new Vector3(0.5f, 2, 0), mass: 20f);
        door.UseGravity = false;
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        // The door's centre is at X 0.5, so this anchor puts the hinge line at X 0, the point
        // checked at the end.
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 45f);
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(90f, 500f);

        Steps(150);

        // The motor pushes until a limit holds it. The range fits the 45 degree limit and not the
        // 30 degree one, and the absolute value accepts either sign.
        Assert.InRange(MathF.Abs(hinge.Angle), 40f, 48f);
        Assert.InRange(door.Transform.Position.Y, 1.98f, 2.02f);
        var hingePoint = door.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        Assert.True(Vector3.Distance(hingePoint, new Vector3(0, 2, 0)) < 0.02f);
    }

    [Fact]
    public void FixedJointBreaksUnderTooMuchForce()
    {
        var weight = Crate("Weight", new Vector3(0, 2, 0), mass: 50f);
        var joint = weight.GameObject.AddComponent<FixedJoint>();
        var log = weight.GameObject.AddComponent<BreakLog>();
        joint.BreakForce = 1000f;
        Steps(30);
        Assert.InRange(weight.Transform.Position.Y, 1.98f, 2.02f);
        Assert.Equal(-1f, log.Force);

        // Holding 50 kg takes about 490 N, below the 1000 N limit; 200 kg needs about 1962 N, so
        // the joint must break.
        weight.Mass = 200f;
        Steps(30);

        Assert.True(log.Force > 1000f);
        Assert.False(EngineObject.IsAlive(joint));
        Assert.True(weight.Transform.Position.Y < 1.5f);
    }

    [Fact]
    public void SpringJointPullsTowardItsAnchor()
    {
        var ball = Crate("Ball", new Vector3(0, 5, 0), mass: 1f);
        var spring = ball.GameObject.AddComponent<SpringJoint>();
        spring.Spring = 200f;
        spring.Damper = 5f;
        Steps(200);

        var sag = 5f - ball.Transform.Position.Y;
        // At rest the spring carries the weight, so the sag is m * g / k: 9.81 / 200, about 0.049
        // m, within 20 percent.
        Assert.InRange(sag, 9.81f / 200f * 0.8f, 9.81f / 200f * 1.2f);
    }
}
