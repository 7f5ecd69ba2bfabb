/*
 * Checks how cameras are chosen and ordered, how they convert between screen and world, and how
 * they limit their settings. The fixture supplies one camera tagged as main; tests add others or
 * change its transform, viewport and projection. The expected pixel values follow from a 1280 by
 * 720 screen whose centre is (640, 360) and whose Y grows upward.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : RenderingFixture
{
    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        var other = new GameObject("Other").AddComponent<Camera>();

        Assert.Same(Camera, Camera.Main);

        Camera.Enabled = false;
        // The other camera is enabled but untagged, so it doesn't stand in for the disabled main
        // one.
        Assert.Null(Camera.Main);

        other.Tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void Cameras_are_listed_by_depth()
    {
        var overlay = new GameObject("Near").AddComponent<Camera>();
        overlay.Depth = 5f;
        var back = new GameObject("Back").AddComponent<Camera>();
        back.Depth = -1f;
        var all = new List<Camera>();

        Camera.GetAllCameras(all);

        // The fixture's camera belongs between depths -1 and 5. The others were created in the
        // opposite order, so listing by creation would fail.
        Assert.Equal([back, Camera, overlay], all);
    }

    [Fact]
    public void A_point_to_the_right_lands_right_of_centre()
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(1f, 1f, 10f));

        Assert.True(screen.X > 640f);
        Assert.True(screen.Y > 360f);
        // Z holds the distance along the camera's forward axis in world units, not a normalised
        // depth. ScreenToWorldPoint needs it to find the way back.
        Assert.Equal(10f, screen.Z, 4);
    }

    [Fact]
    public void The_centre_ray_runs_along_the_forward_axis_from_the_near_plane()
    {
        Camera.Transform.Position = new Vector3(3f, 2f, 1f);
        Camera.Transform.LookAt(new Vector3(3f, 2f, -9f));

        var ray = Camera.ScreenPointToRay(new Vector2(640f, 360f));

        Assert.True(Vector3.Distance(-Vector3.UnitZ, ray.Direction) < 1e-4f);
        // The camera looks down -Z from z = 1, so the near plane lies at 1 minus the near
        // distance.
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 1f - Camera.NearClipPlane), ray.Origin) < 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_round_trip(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        Camera.Transform.Position = new Vector3(5f, 10f, -20f);
        Camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        // The viewport covers the right half of the screen, so X must fall between 640 and 1280. A
        // conversion that ignored the viewport could still round-trip, which is why that range is
        // checked as well.
        Camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        var world = new Vector3(2f, -1f, 6f);

        var screen = Camera.WorldToScreenPoint(world);
        var back = Camera.ScreenToWorldPoint(screen);
        var ray = Camera.ScreenPointToRay(screen);

        Assert.InRange(screen.X, 640f, 1280f);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
        // Projects the point onto the ray. If the ray passes through it, the ray's point at that
        // distance is the point itself.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
    }

    [Fact]
    public void Settings_are_kept_in_their_valid_ranges()
    {
        Camera.Viewport = new Rect(0.8f, -1f, 0.5f, 3f);
        Camera.TargetTextureScale = 4f;
        Camera.NearClipPlane = 50f;
        Camera.FarClipPlane = 10f;

        // Width is cut to what fits right of 0.8, and 1 - 0.8 isn't exactly 0.2 in floating point,
        // hence the tolerance.
        Assert.Equal(new Rect(0.8f, 0f, 0.2f, 1f), Camera.Viewport, (a, b) => MathF.Abs(a.Width - b.Width) < 1e-5f && a.Y == b.Y && a.Height == b.Height);
        Assert.Equal(1f, Camera.TargetTextureScale);
        Assert.True(Camera.FarClipPlane > Camera.NearClipPlane);
    }
}
