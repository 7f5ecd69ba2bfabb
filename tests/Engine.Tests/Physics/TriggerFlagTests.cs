/*
 * Checks what happens to a collider's shape when its trigger flag is flipped and flipped back. The
 * tests drop a crate on the ground, toggle the flag, directly or through HoldAndRelease, and then
 * look at allocation, shape ids, shape size or resting height. Together they require the primitive
 * to be reused while its scale is unchanged, yet to carry fresh ids, and to be replaced once the
 * scale differs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Jitter2.Collision.Shapes;

namespace Engine.Tests.PhysicsTests;

/// <summary>A body's collider made a trigger and solid again keeps its primitive while taking ids as a new build would.</summary>
public sealed class TriggerFlagTests : PhysicsFixture
{
    [Fact]
    public void A_collider_made_a_trigger_and_solid_again_allocates_nothing_once_warm()
    {
        Ground();
        var body = Crate("Rider", new Vector3(0f, 0.5f, 0f));
        var box = body.GetComponent<BoxCollider>()!;
        Steps(20);
        // Two full cycles run first, so that only repeat work falls inside the measured loop.
        HoldAndRelease(body, box);
        HoldAndRelease(body, box);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            HoldAndRelease(body, box);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_kept_primitive_and_shape_take_the_ids_new_ones_would()
    {
        Ground();
        var body = Crate("Rider", new Vector3(0f, 0.5f, 0f));
        var box = body.GetComponent<BoxCollider>()!;
        Steps(2);
        // Requesting an id also consumes one, so the two requests bracket the ids handed out
        // between them. With a mark of 100, next must be 104: 101 to 103 were taken by the
        // toggles, the primitive holding 102 and its transformed wrapper 103. No step runs in
        // between, as it could draw further ids.
        var mark = Jitter2.World.RequestId();

        box.IsTrigger = true;
        box.IsTrigger = false;

        var next = Jitter2.World.RequestId();
        var shape = Assert.IsAssignableFrom<TransformedShape>(box.shapes[0]);
        Assert.Equal(mark + 4, next);
        Assert.Equal(next - 2, shape.OriginalShape.ShapeId);
        Assert.Equal(next - 1, shape.ShapeId);
    }

    [Fact]
    public void A_collider_switched_after_its_scale_changed_gets_a_primitive_of_the_new_scale()
    {
        Ground();
        var body = Crate("Rider", new Vector3(0f, 0.5f, 0f));
        var box = body.GetComponent<BoxCollider>()!;
        Steps(2);
        box.IsTrigger = true;
        Steps(1);

        // The scale changes while the collider is a trigger, so the primitive kept from its solid
        // time is out of date. Reusing it would leave a box of size 1 where 2 is expected.
        body.Transform.LocalScale = new Vector3(2f);
        box.IsTrigger = false;
        Steps(1);

        var shape = Assert.IsAssignableFrom<TransformedShape>(box.shapes[0]);
        Assert.Equal(new Vector3(2f), Assert.IsType<BoxShape>(shape.OriginalShape).Size.ToN());
    }

    [Fact]
    public void A_collider_made_solid_again_still_rests_on_the_ground()
    {
        Ground();
        var body = Crate("Rider", new Vector3(0f, 0.5f, 0f));
        var box = body.GetComponent<BoxCollider>()!;
        Steps(20);

        for (var i = 0; i < 3; i++)
        {
            HoldAndRelease(body, box);
        }
        Steps(100);

        // The crate is one unit high, so its centre rests near 0.5. Falling through the ground or
        // being thrown up would leave this range.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>Carries the body a step as a kinematic trigger, as a rider in a vehicle, then lets it go solid.</summary>
    private static void HoldAndRelease(Rigidbody body, Collider collider)
    {
        // Both flags change before the step, so the simulation sees the held state and the
        // released state once each per call.
        collider.IsTrigger = true;
        body.IsKinematic = true;
        Steps(1);
        collider.IsTrigger = false;
        body.IsKinematic = false;
        Steps(1);
    }
}
