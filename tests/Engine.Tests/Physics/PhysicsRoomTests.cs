/*
 * Checks that the physics library has its storage ready before play. One test lets crates and
 * ragdolls collide for the first time while allocations are traced, and the other looks at the
 * world the fixture hands over, which must hold no leftover contacts or constraints.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

/// <summary>The physics library's collections have their room before play.</summary>
public sealed class PhysicsRoomTests : PhysicsFixture
{
    [Fact]
    public void A_pile_of_crates_and_ragdolls_meeting_for_the_first_time_beside_many_props_allocates_nothing_in_the_physics_step()
    {
        Ground();
        for (var i = 0; i < 400; i++)
        {
            // The props form a 20 by 20 grid from 20 to 58 on both axes, 2 m apart and clear of
            // the pile near the origin.
            StaticBox("Prop" + i, new Vector3(20f + i % 20 * 2f, 0.5f, 20f + i / 20 * 2f), Vector3.One);
        }
        Steps(100);
        for (var i = 0; i < 24; i++)
        {
            Crate("Crate" + i, new Vector3(i % 4 * 0.9f, 0.5f + i / 4 * 1.05f, i % 3 * 0.3f), mass: 10f, size: 0.8f);
        }
        for (var chain = 0; chain < 4; chain++)
        {
            var root = new GameObject("Ragdoll" + chain);
            root.Transform.Position = new Vector3(-0.5f, 0f, chain * 0.4f - 0.6f);
            CapsuleChain(6, 7f + chain, root.Transform);
        }
        // One step takes in the newly built objects before tracing starts, so their setup is not
        // counted; the ragdolls start 7 m up or higher and land later.
        Steps(1);

        AllocationTrace.Clear();
        AllocationTrace.Enabled = true;
        try
        {
            for (var i = 0; i < 400; i++)
            {
                Steps(1);
                AllocationTrace.EndFrame(keep: true);
            }
        }
        finally
        {
            // Tracing is a global switch, so it is turned off even when a step throws.
            AllocationTrace.Enabled = false;
        }

        // Counts just the sites inside the step that belong to Jitter2; allocations by the engine
        // or the test itself do not fail this check.
        var step = AllocationTrace.Top(50).Where(site => site.Place == "Step" && site.Owner.StartsWith("Jitter2")).ToList();
        Assert.True(step.Count == 0, $"the physics step allocated {step.Sum(s => s.Bytes)} bytes in {step.Sum(s => s.Frames)} steps");
    }

    [Fact]
    public void The_rehearsal_leaves_the_world_empty()
    {
        var world = PhysicsWorld.Instance.World;

        // An empty world still counts one body, because Jitter2 keeps a static null body of its
        // own.
        Assert.Equal(1, world.RigidBodies.Count);
        Assert.Equal(0, world.RawData.Contacts.Length);
        Assert.Equal(0, world.RawData.Constraints.Length + world.RawData.SmallConstraints.Length);
    }
}
