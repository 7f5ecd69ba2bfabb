/*
 * Checks that physics objects survive being switched off and on without being rebuilt, and that
 * destroyed ones really go. The first and third tests toggle a chain or a trigger, step the
 * simulation, and compare the thread's allocated bytes before and after. A body or shape rebuilt
 * on the way back would show up as allocation. The second test counts the bodies in the physics
 * world instead. Early toggles serve as warm-up, so zero is demanded only after them.
 */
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
        var parts = CapsuleChain(3, 1f, root.Transform);
        Steps(100);

        for (var cycle = 0; cycle < 4; cycle++)
        {
            // Allocation is measured in two stretches, because the assertion between them builds
            // closures and message strings that would otherwise count against the engine.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The chain is given 8 m/s just before it goes off. Coming back below 1 m/s therefore
            // proves the old velocity was dropped; one step of gravity adds only about 0.2 m/s.
            parts[0].Velocity = new Vector3(8f, 0f, 0f);
            root.SetActive(false);
            Steps(2);
            // Moving the root while the chain is off checks that the bodies return at the new
            // transforms, not where they were switched off.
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
                Assert.InRange(Vector3.Distance(parts[i].Transform.Position, parts[i - 1].Transform.Position), 0.3f, 0.5f);
            }
            Assert.All(parts, p => Assert.InRange(p.Transform.Position.Y, 0.05f, 0.5f));
            // Cycles 0 and 1 may still allocate; cycles 2 and 3 must not.
            if (cycle >= 2) Assert.True(allocated == 0, $"cycle {cycle} allocated {allocated} bytes");
        }
    }

    [Fact]
    public void A_body_destroyed_while_off_leaves_the_physics_world()
    {
        Ground();
        var world = PhysicsWorld.Instance.World;
        // Counted after the ground exists, so the baseline includes it and only the chain has to
        // disappear.
        var bodiesBefore = world.RigidBodies.Count;
        var root = new GameObject("Ragdoll");
        CapsuleChain(3, 1f, root.Transform);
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
        // One toggle and two steps warm the path up, so that first-use allocations fall outside
        // the measured loop.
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
}
