/*
 * Checks how walls near the target shorten the camera distance, which objects are let through, how
 * see-through occluders fade, and that these steps allocate nothing. Walls are added to the
 * fixture's WallCaster as a point, a normal and an owning object, and the collision code then
 * casts against them. Most cases ask for a distance of 5 behind a head at height 1.6. The
 * allocation tests read the thread's byte counter around the measured calls and assert only
 * afterwards, so that the assertions' own garbage is not counted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Character.CollisionSystem;

namespace Game.Tests.CameraInput;

public sealed class CollisionTests : CameraFixture
{
    /// <summary>
    /// The cast holds because the fixture installs a WallCaster before each test.
    /// </summary>
    private WallCaster Walls => (WallCaster)ViewCasts.Caster;

    private static readonly Vector3 Forward = Vector3.UnitZ;

    private float DistanceWithWallBehind(float wallDistance, GameObject? wall = null)
    {
        // The wall is added to those already there, so a test that measures twice must clear the
        // list if the earlier wall could still block.
        Walls.Add(new Vector3(0f, 0f, -wallDistance), Vector3.UnitZ, wall ?? new GameObject("Wall"));
        CameraCollision.Instance!.ProcessCollision(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.6f, 0f), Forward, 5f, out _, out var distance);
        return distance;
    }

    /// <summary>
    /// The camera stops 0.5 short of the wall, so 3 gives 2.5. At 0.6 that would leave 0.1, but the
    /// result does not go below 0.5, and a wall at 9 lies beyond the wanted 5.
    /// </summary>
    [Theory]
    [InlineData(3f, 2.5f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(9f, 5f)]
    public void WallBehindTheTargetPullsTheCameraIn(float wall, float expected)
    {
        BuildRig();
        Assert.Equal(expected, DistanceWithWallBehind(wall), 4);
    }

    [Fact]
    public void PlayerTagAndIgnoreMarkersNeverBlock()
    {
        BuildRig();
        var player = new GameObject("Player") { Tag = "Player" };
        Assert.Equal(5f, DistanceWithWallBehind(3f, player), 4);
        Walls.Walls.Clear();
        var car = new GameObject("Car");
        // The marker names only the Fly mode, so the car still blocks while the third-person mode
        // is active.
        car.AddComponent<IgnoreCollision>().NeededCameraMods = [Game.Character.Modes.Type.Fly];
        Assert.Equal(2.5f, DistanceWithWallBehind(3f, car), 4);
        Manager.SetMode(Second, false);
        // No frame runs after the switch: the new mode decides what is ignored at once, even
        // though the blend has not begun to move the camera.
        Assert.Equal(5f, DistanceWithWallBehind(3f, car), 4);
    }

    [Fact]
    public void DisabledCollisionKeepsTheWantedDistanceAndTargetFraction()
    {
        BuildRig();
        Walls.Add(new Vector3(0f, 0f, -3f), Vector3.UnitZ, new GameObject("Wall"));
        var collision = CameraCollision.Instance!;
        collision.Enabled = false;
        collision.ProcessCollision(Vector3.Zero, Vector3.Zero, Forward, 1.5f, out var target, out var distance);
        Assert.Equal(1f, target);
        Assert.Equal(1.5f, distance);
        // Switching collision off does not stop the near plane from following the distance, and
        // 1.5 is close enough for the low-distance value.
        Assert.Equal(CameraCollision.LowDistanceNearClipPlanes, View.nearClipPlane, 4);
    }

    [Fact]
    public void NearClipFollowsTheDistanceRuleOnlyOnChange()
    {
        BuildRig();
        var collision = CameraCollision.Instance!;
        collision.ControllCameraNearClipPlanes(2.5f);
        Assert.Equal(0.01f, View.nearClipPlane, 4);
        collision.ControllCameraNearClipPlanes(1.9f);
        Assert.Equal(0.07f, View.nearClipPlane, 4);
        View.farClipPlane = 180f;
        // 1.5 falls under the same rule as 1.9, so 0.07 is not written again and the near plane
        // stays at 0.3. Moving to 2 changes the rule, and 0.01 is written.
        collision.ControllCameraNearClipPlanes(1.5f);
        Assert.Equal(0.3f, View.nearClipPlane, 4);
        collision.ControllCameraNearClipPlanes(2f);
        Assert.Equal(0.01f, View.nearClipPlane, 4);
    }

    /// <summary>
    /// The path from head to target is 1 long, so distance and fraction are the same number. With
    /// the 0.5 margin, a wall at 1.2 gives 0.7, one at 0.3 would go negative and gives 0, and one
    /// at 5 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(1.2f, 0.7f)]
    [InlineData(5f, 1f)]
    public void TargetFractionStopsBeforeAWallBesideTheHead(float wall, float expected)
    {
        BuildRig();
        Walls.Add(new Vector3(wall, 0f, 0f), Vector3.UnitX, new GameObject("Wall"));
        var target = new TargetCollision(CameraCollision.Instance!.Config);
        Assert.Equal(expected, target.CalculateTarget(Vector3.Zero, new Vector3(1f, 0f, 0f)), 4);
        // Equal points leave no path to cast along, and the full fraction is expected.
        Assert.Equal(1f, target.CalculateTarget(Vector3.One, Vector3.One));
    }

    [Fact]
    public void SeeThroughOccluderDoesNotBlockButFadesToHalfAndBack()
    {
        BuildRig();
        var glass = new GameObject("Glass");
        var renderer = glass.AddComponent<MeshRenderer>();
        renderer.Material = new Material(Color.White, "Glass");
        glass.AddComponent<TransparentCollision>();
        var wallBehind = new GameObject("Wall");
        // The glass stands beyond the wall that sets the distance but still within the wanted 5,
        // so it must fade although it is not the nearest hit.
        Walls.Add(new Vector3(0f, 0f, -4f), Vector3.UnitZ, glass);
        Walls.Add(new Vector3(0f, 0f, -3f), Vector3.UnitZ, wallBehind);
        var collision = CameraCollision.Instance!;
        // The fade lasts only while passes keep reporting the glass, so each frame is preceded by
        // a new one.
        for (var i = 0; i < 60; i++)
        {
            collision.ProcessCollision(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.6f, 0f), Forward, 5f, out _, out var distance);
            Assert.Equal(2.5f, distance, 4);
            HeadlessHost.RunFrames(1);
        }
        Assert.Equal(0.5f, renderer.Material.Color.A, 2);
        // With no more passes the glass returns to full opacity, checked without tolerance, and is
        // then dropped from tracking.
        HeadlessHost.RunFrames(120);
        Assert.Equal(1f, renderer.Material.Color.A);
        Assert.False(TransparencyManager.Instance.IsTracked(glass));
    }

    [Fact]
    public void ACollisionPassThroughSeveralWallsMakesNoGarbageOnceWarm()
    {
        BuildRig();
        // Added out of order of distance, so the pass has to find the nearest wall itself.
        Walls.Add(new Vector3(0f, 0f, -4f), Vector3.UnitZ, new GameObject("Far"));
        Walls.Add(new Vector3(0f, 0f, -3f), Vector3.UnitZ, new GameObject("Near"));
        Walls.Add(new Vector3(0f, 0f, -3.5f), Vector3.UnitZ, new GameObject("Middle"));
        var collision = CameraCollision.Instance!;
        var head = new Vector3(0f, 1.6f, 0f);
        // The warm-up pass takes the one-time allocations, leaving only the steady cost to be
        // measured.
        collision.ProcessCollision(head, head, Forward, 5f, out _, out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        collision.ProcessCollision(head, head, Forward, 5f, out _, out var distance);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2.5f, distance, 4);
    }

    [Fact]
    public void AnOccluderSeenThroughAgainAfterItFadedBackMakesNoGarbage()
    {
        BuildRig();
        var glass = new GameObject("Glass");
        glass.AddComponent<MeshRenderer>().Material = new Material(Color.White, "Glass");
        var transparency = TransparencyManager.Instance;
        transparency.UpdateObject(glass);
        HeadlessHost.RunFrames(120);
        // Confirms that the glass was really dropped, so the measured call starts tracking anew
        // and does not just refresh an entry.
        Assert.False(transparency.IsTracked(glass));

        var before = GC.GetAllocatedBytesForCurrentThread();
        transparency.UpdateObject(glass);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(transparency.IsTracked(glass));
    }

    [Fact]
    public void TheFirstOccludersSeenThroughMakeNoGarbage()
    {
        BuildRig();
        // Fetched before measuring, so creating the manager is not counted. There is no warm-up
        // call on purpose: room for the first four occluders must already exist.
        var transparency = TransparencyManager.Instance;
        var glass = new GameObject[4];
        for (var i = 0; i < glass.Length; i++)
        {
            glass[i] = new GameObject("Glass" + i);
            glass[i].AddComponent<MeshRenderer>().Material = new Material(Color.White, "Glass");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var pane in glass)
        {
            transparency.UpdateObject(pane);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(glass, pane => Assert.True(transparency.IsTracked(pane)));
    }

    [Fact]
    public void TheFirstOccluderToFadeBackMakesNoGarbage()
    {
        BuildRig();
        var glass = new GameObject("Glass");
        glass.AddComponent<MeshRenderer>().Material = new Material(Color.White, "Glass");
        var transparency = TransparencyManager.Instance;
        transparency.UpdateObject(glass);
        HeadlessHost.RunFrames(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Whole host frames are measured, up to and including the one that drops the glass; the
        // limit of 120 keeps a fade that never ends from looping forever.
        for (var frame = 0; frame < 120 && transparency.IsTracked(glass); frame++)
        {
            HeadlessHost.RunFrames(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(transparency.IsTracked(glass));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void MinimumAboveTheWantedDistanceGivesTheWantedDistance()
    {
        // The wanted distance wins over a larger minimum: with a minimum of 3 and a wanted 1 the
        // result is 1, so the camera is not pushed out farther than asked.
        Assert.Equal(1f, ViewCollision.ClampDistance(0.2f, 3f, 1f));
    }
}
