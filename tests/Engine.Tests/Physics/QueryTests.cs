/*
 * Checks scene queries against boxes and a small mesh at known places: rays, shape casts, overlaps
 * and closest points. Expected distances follow from box centres minus half sizes, so a 1 m box
 * centred at 10 is met at 9.5. Further checks cover the layer mask, the trigger setting, the
 * distance limit and buffers that are too small. Scenes with a dynamic crate run one step before
 * they are queried.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.PhysicsTests;

using Physics = Engine.Physics.Physics;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void RaycastAllIsSortedByDistanceAndMasked()
    {
        // The boxes are created out of distance order, so a result in creation order would fail.
        StaticBox("Far", new Vector3(0, 0, 30), Vector3.One);
        StaticBox("Near", new Vector3(0, 0, 10), Vector3.One);
        StaticBox("Middle", new Vector3(0, 0, 20), Vector3.One, PhysicsLayers.Character);
        StaticBox("Hidden", new Vector3(0, 0, 15), Vector3.One, PhysicsLayers.IgnoreRaycast);

        var all = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f);
        Assert.Equal(new[] { "Near", "Middle", "Far" }, all.Select(h => h.Collider.Name));
        Assert.Equal(9.5f, all[0].Distance, 3);
        Assert.Equal(new Vector3(0, 0, -1), all[0].Normal);

        // An explicit mask replaces the default one, so the box on the IgnoreRaycast layer appears
        // here although the first query left it out.
        var masked = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, ~LayerMask.GetMask("Character"));
        Assert.Equal(new[] { "Near", "Hidden", "Far" }, masked.Select(h => h.Collider.Name));

        // Three boxes match but two fit, and the buffer must hold the nearest two in order.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer, 100f));
        Assert.Equal("Middle", buffer[1].Collider.Name);
        // With a limit of 15 only the near box counts, since the middle one's face is at 19.5.
        Assert.Equal(1, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer, 15f));
    }

    [Fact]
    public void RayStartingInsideAColliderSkipsIt()
    {
        // The ray starts at the centre of this 2 m crate, so its own collider must be passed over
        // without shortening the ray to the wall.
        var shooter = Crate("Shooter", new Vector3(0, 1, 0), size: 2f);
        StaticBox("Wall", new Vector3(0, 1, 10), Vector3.One);
        Steps(1);

        Assert.True(Physics.Raycast(shooter.Transform.Position, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(9.5f, hit.Distance, 2);
        Assert.DoesNotContain(Physics.RaycastAll(shooter.Transform.Position, Vector3.UnitZ, 50f), h => h.Collider.Name == "Shooter");
        Assert.True(Physics.SphereCast(shooter.Transform.Position, 0.25f, Vector3.UnitZ, out var sphereHit, 50f));
        Assert.Equal("Wall", sphereHit.Collider.Name);
    }

    [Fact]
    public void NearestRayHitGivesPointNormalBodyAndDistance()
    {
        Ground();
        var crate = Crate("Crate", new Vector3(3, 0.5f, 0));
        Steps(1);

        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitX, out var hit, 10f));
        Assert.Same(crate, hit.Rigidbody);
        Assert.Same(crate.Transform, hit.Transform);
        Assert.Equal(2.5f, hit.Distance, 2);
        Assert.Equal(2.5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // The crate's near face is 2.5 m away, so a ray of 2 m must miss.
        Assert.False(Physics.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitX, 2f));
    }

    [Fact]
    public void RaysMeetTurnedAndOffsetBoxesOnTheirFaces()
    {
        var wall = StaticBox("Wall", new Vector3(10, 0, 0), new Vector3(2, 4, 2));
        // A 45 degree turn points a vertical edge at the ray. Half the diagonal of the 2 m square
        // is the square root of 2, so the hit lies at about 8.586.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var crate = Crate("Crate", new Vector3(0, 0, 10), size: 2f);
        crate.UseGravity = false;
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        var box = crate.GetComponent<BoxCollider>()!;
        // The offset moves the box to Z 10 to 12, so a ray from 0.5 meets it at 9.5 and one of
        // length 9.4 falls short. The turn about Z leaves that face where it is.
        box.Center = new Vector3(0, 0, 1);
        Steps(1);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 20f));
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.X, 3);
        // On the edge either neighbouring face may answer, so the sign of Z is left open.
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(hit.Normal.Z), 3);

        Assert.True(Physics.Raycast(new Vector3(0, 0, 0.5f), Vector3.UnitZ, out hit, 20f));
        Assert.Same(box, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(Physics.Raycast(new Vector3(0, 0, 0.5f), Vector3.UnitZ, 9.4f));
    }

    [Fact]
    public void TriggersAreSeenOnlyWhenAsked()
    {
        var zone = StaticBox("Zone", new Vector3(0, 0, 5), Vector3.One);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        StaticBox("Wall", new Vector3(0, 0, 10), Vector3.One);

        Assert.Equal("Zone", Hit(QueryTriggerInteraction.Collide));
        Assert.Equal("Wall", Hit(QueryTriggerInteraction.Ignore));
        // This setting is static and outlives the test, so the finally block restores it; the
        // overlap checks below also rely on the restored value.
        Physics.QueriesHitTriggers = false;
        try
        {
            Assert.Equal("Wall", Hit(QueryTriggerInteraction.UseGlobal));
        }
        finally
        {
            Physics.QueriesHitTriggers = true;
        }
        Assert.Contains(Physics.OverlapSphere(new Vector3(0, 0, 5), 0.2f), c => c.Name == "Zone");
        Assert.DoesNotContain(Physics.OverlapSphere(new Vector3(0, 0, 5), 0.2f, Physics.AllLayers, QueryTriggerInteraction.Ignore), c => c.Name == "Zone");

        static string Hit(QueryTriggerInteraction mode)
        {
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f, Physics.DefaultRaycastLayers, mode));
            return hit.Collider.Name;
        }
    }

    [Fact]
    public void ShapeCastsReportNearestAndAllSorted()
    {
        // A and B each stop 0.1 m short of the Z axis, so a thin ray passes between them while a
        // shape 0.5 m wide to each side touches both.
        StaticBox("B", new Vector3(0.6f, 0, 20), Vector3.One);
        StaticBox("A", new Vector3(-0.6f, 0, 10), Vector3.One);
        StaticBox("Off", new Vector3(5, 0, 15), Vector3.One);

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f));
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("A", hit.Collider.Name);
        // The sphere meets A's edge 0.1 m off its axis, so its centre has travelled 9.5 minus
        // about 0.49, or 9.01, which is 9.0 to one decimal.
        Assert.Equal(9.0f, hit.Distance, 1);
        Assert.Equal(-1f, hit.Normal.Z, 1);

        Assert.Equal(new[] { "A", "B" }, Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 50f).Select(h => h.Collider.Name));
        Assert.Equal(new[] { "A", "B" }, Physics.BoxCastAll(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, Quaternion.Identity, 50f).Select(h => h.Collider.Name));
        Assert.Equal(new[] { "A", "B" }, Physics.CapsuleCastAll(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitZ, 50f).Select(h => h.Collider.Name));
        Assert.True(Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, out var boxHit, Quaternion.Identity, 50f));
        Assert.Equal(9.0f, boxHit.Distance, 1);
        // The mask leaves out the Default layer that holds the boxes, so the cast misses and its
        // out value must be the default hit with no collider.
        Assert.True(Physics.CapsuleCast(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitZ, out var capsuleHit, 15f, ~LayerMask.GetMask("Default")) == false);
        Assert.Equal(default, capsuleHit.Collider);
    }

    [Fact]
    public void OverlapsCheckAndClosestPoint()
    {
        var near = StaticBox("Near", new Vector3(2, 0, 0), Vector3.One);
        StaticBox("Far", new Vector3(8, 0, 0), Vector3.One);
        StaticBox("Char", new Vector3(-2, 0, 0), Vector3.One, PhysicsLayers.Character);

        // Both boxes begin 1.5 m from the centre, at equal distance; the expected order is the one
        // they were created in.
        Assert.Equal(new[] { "Near", "Char" }, Physics.OverlapSphere(Vector3.Zero, 2f).Select(c => c.Name));
        Assert.Equal(new[] { "Near" }, Physics.OverlapSphere(Vector3.Zero, 2f, LayerMask.GetMask("Default")).Select(c => c.Name));
        Assert.Equal(new[] { "Near" }, Physics.OverlapBox(new Vector3(2, 0, 0), new Vector3(0.2f), Quaternion.Identity).Select(c => c.Name));
        Assert.Equal(new[] { "Far" }, Physics.OverlapCapsule(new Vector3(8, -2, 0), new Vector3(8, 2, 0), 0.1f).Select(c => c.Name));
        Assert.True(Physics.CheckSphere(new Vector3(2.6f, 0, 0), 0.2f));
        // This sphere covers X 4 to 6, inside the gap between the near box ending at 2.5 and the
        // far one starting at 7.5.
        Assert.False(Physics.CheckSphere(new Vector3(5, 0, 0), 1f));
        var buffer = new Collider[1];
        // Two boxes match, but the result counts what was written, so a buffer of one gives 1.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer));

        var collider = near.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(1.5f, 0, 0), collider.ClosestPoint(Vector3.Zero));
        // A point inside the box is its own closest point and is not pushed out to a face.
        Assert.Equal(new Vector3(2.1f, 0.2f, 0), collider.ClosestPoint(new Vector3(2.1f, 0.2f, 0)));
        Assert.Equal(new Vector3(1.5f, -0.5f, -0.5f), collider.Bounds.Min);
    }

    [Fact]
    public void MeshHitsReportTheTriangle()
    {
        var go = new GameObject("Street");
        // Two triangles form a 10 m square split along the diagonal from (0, 0) to (10, 10). Their
        // winding makes the normals point up, which the downward rays check.
        var mesh = new CollisionMesh(
            new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10) },
            new[] { 0, 2, 1, 0, 3, 2 });
        go.AddComponent<MeshCollider>().Mesh = mesh;

        Assert.True(Physics.Raycast(new Vector3(8, 5, 2), -Vector3.UnitY, out var first, 10f));
        Assert.True(Physics.Raycast(new Vector3(2, 5, 8), -Vector3.UnitY, out var second, 10f));
        Assert.Equal(5f, first.Distance, 3);
        Assert.Equal(1f, first.Normal.Y, 3);
        // The rays land at (8, 2) and (2, 8), on opposite sides of the diagonal. The test asks for
        // different indices and not for fixed ones.
        Assert.NotEqual(first.TriangleIndex, second.TriangleIndex);
        Assert.InRange(first.TriangleIndex, 0, 1);
    }
}
