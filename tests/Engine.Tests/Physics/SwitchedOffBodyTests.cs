using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

/// <summary>Bodies, colliders and joints switched off keep their physics objects and come back as new ones would.</summary>
public sealed class SwitchedOffBodyTests : PhysicsFixture
{
    [Fact]
    public void A_jointed_chain_switched_off_and_on_comes_back_still_connected_and_builds_nothing()
    {
        Ground();
        var root = new GameObject("Ragdoll");
        var parts = Chain(root, 3);
        Steps(100);

        for (var cycle = 0; cycle < 4; cycle++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            parts[0].Velocity = new Vector3(8f, 0f, 0f);
            root.SetActive(false);
            Steps(2);
            root.Transform.Position += new Vector3(3f, 2f, 0f);
            root.SetActive(true);
            Steps(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.All(parts, p => Assert.True(p.Velocity.Length() < 1f, $"{p.Name} came back moving at {p.Velocity.Length()} m/s."));
            before = GC.GetAllocatedBytesForCurrentThread();
            Steps(150);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            for (var i = 1; i < parts.Count; i++)
            {
                Assert.InRange(Vector3.Distance(parts[i].Transform.Position, parts[i - 1].Transform.Position), 0.35f, 0.55f);
            }
            Assert.All(parts, p => Assert.InRange(p.Transform.Position.Y, 0.05f, 0.5f));
            if (cycle >= 2) Assert.True(allocated == 0, $"cycle {cycle} allocated {allocated} bytes");
        }
    }

    [Fact]
    public void A_body_destroyed_while_off_leaves_the_physics_world()
    {
        Ground();
        var world = PhysicsWorld.Instance.World;
        var bodiesBefore = world.RigidBodies.Count;
        var root = new GameObject("Ragdoll");
        Chain(root, 3);
        Steps(5);
        root.SetActive(false);
        Steps(1);

        EngineObject.Destroy(root);
        Steps(1);

        Assert.Equal(bodiesBefore, world.RigidBodies.Count);
    }

    [Fact]
    public void A_trigger_switched_off_and_on_again_allocates_nothing_once_warm()
    {
        Ground();
        var body = Crate("Fist", new Vector3(0f, 0.5f, 0f));
        var trigger = new GameObject("FistTrigger");
        trigger.Transform.SetParent(body.Transform, false);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.Radius = 0.3f;
        sphere.IsTrigger = true;
        Steps(2);
        sphere.Enabled = false;
        sphere.Enabled = true;
        Steps(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            sphere.Enabled = false;
            Steps(1);
            sphere.Enabled = true;
            Steps(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Capsule-like boxes in a row under <paramref name="root"/>, each jointed to the one before.</summary>
    private static List<Rigidbody> Chain(GameObject root, int count)
    {
        var parts = new List<Rigidbody>();
        Rigidbody? previous = null;
        for (var i = 0; i < count; i++)
        {
            var part = new GameObject($"Part{i}");
            part.Transform.SetParent(root.Transform, false);
            part.Transform.Position = new Vector3(i * 0.45f, 1f, 0f);
            part.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.2f);
            var body = part.AddComponent<Rigidbody>();
            body.Mass = 5f;
            if (previous is not null)
            {
                var joint = part.AddComponent<CharacterJoint>();
                joint.ConnectedBody = previous;
                joint.Anchor = new Vector3(-0.225f, 0f, 0f);
                joint.Axis = Vector3.UnitX;
                joint.Swing1Limit = new SoftJointLimit(45f);
                joint.Swing2Limit = new SoftJointLimit(30f);
            }
            parts.Add(body);
            previous = body;
        }

        return parts;
    }
}
