/*
 * Checks the camera's interpolation curves, its angle conversions, the shared camera root and the
 * division of the view distance between two cameras. None of these tests needs the rig; the
 * fixture only supplies clean engine state, and the slice test registers a small scene of its own.
 */
using System.Numerics;
using Engine.Core;
using Game.CameraSystem;
using Game.Character.Utils;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Tests.CameraInput;

public sealed class CameraMathTests : CameraFixture
{
    [Fact]
    public void CurvesBlendAtHalfway()
    {
        // At the halfway point the first curve lags behind the linear 0.5 and the second leads it
        // by the same 0.125.
        Assert.Equal(0.375f, Interpolation.LerpS3(0f, 1f, 0.5f), 5);
        Assert.Equal(0.625f, Interpolation.LerpS2(0f, 1f, 0.5f), 5);
        Assert.Equal(0.5f, Interpolation.LerpS(0f, 1f, 0.5f), 5);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.3f, -0.5f, 0.8f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void SphericalAnglesRoundTrip(float x, float y, float z)
    {
        // Angles carry no length, so only a unit vector can come back unchanged.
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        CameraMath.ToSpherical(dir, out var yaw, out var pitch);
        CameraMath.ToCartesian(yaw, pitch, out var back);
        Assert.True(Vector3.Distance(dir, back) < 1e-5f);
        // Straight up or down, every yaw describes the same direction, so the conversion must
        // settle on 0.
        if (x == 0f && z == 0f)
        {
            Assert.Equal(0f, yaw);
        }
    }

    [Fact]
    public void HorizontalPartOfAVerticalVectorIsZero() => Assert.Equal(Vector3.Zero, CameraMath.VectorXZ(Vector3.UnitY));

    [Fact]
    public void CameraRootSingletonsAreCreatedOnce()
    {
        var first = CameraInstance.CreateInstance<InputManager>("A");
        // The instance is kept per type, so the second name is ignored.
        var second = CameraInstance.CreateInstance<InputManager>("B");
        Assert.Same(first, second);
        Assert.Equal(CameraInstance.RootName, first.Transform.Parent.Name);
    }

    [Fact]
    public void TwoSlicesSplitTheFarDistanceByTheirShares()
    {
        MultiCamera view = null!;
        Engine.Rendering.Camera far = null!;
        SceneManager.Register("Slices", _ =>
        {
            var main = new GameObject("Main").AddComponent<Engine.Rendering.Camera>();
            far = new GameObject("Far").AddComponent<Engine.Rendering.Camera>();
            view = main.GameObject.AddComponent<MultiCamera>();
            view.sliceCameras = [main, far];
        });
        SceneManager.LoadScene("Slices");
        view.SetMultiCamerasConfig(new MultiCamerasConfig { CamerasNumber = 2, camerasFarClipPlans = [0.3f, 0.7f] });
        view.farClipPlane = 200f;
        Assert.Equal(0.3f, view.MainCamera.NearClipPlane, 4);
        // The first slice ends at 0.3 × 200 = 60. The second begins at 57, a little before that,
        // so the two overlap and leave no gap.
        Assert.Equal(60f, view.MainCamera.FarClipPlane, 3);
        Assert.Equal(57f, far.NearClipPlane, 3);
        Assert.Equal(200f, view.farClipPlane, 3);
        view.SetMultiCamerasConfig(new MultiCamerasConfig { CamerasNumber = 1 });
        // Dropping to one camera must keep the whole view distance of 200, not the 60 of the first
        // slice.
        Assert.Equal(200f, view.farClipPlane, 3);
        Assert.False(far.Enabled);
    }
}
