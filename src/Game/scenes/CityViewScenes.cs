using Engine.Core;
using Engine.Rendering;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Scenes for looking at and timing the city without the game: "City Street" (a walk along the avenue with
/// the far clip of quality level 6), "City Street Far" (the same at the far clip of level 9) and "City Top".
/// </summary>
public static class CityViewScenes
{
    public const string Street = "City Street";
    public const string StreetFar = "City Street Far";
    public const string Top = "City Top";

    public const float NearFarClip = 180f;
    public const float FarFarClip = 650f;

    public static IReadOnlyList<SceneList> Lists(int seed) =>
    [
        List(Street, seed, CityView.Street, NearFarClip),
        List(StreetFar, seed, CityView.Street, FarFarClip),
        List(Top, seed, CityView.Top, 1500f),
    ];

    /// <summary>
    /// Builds the city with a camera for <paramref name="view"/>. A street view beyond the near far clip splits
    /// its range over two cameras: the main camera draws the near look up to <see cref="NearFarClip"/>, a far camera
    /// behind it draws the rest in the far look, without the small details.
    /// </summary>
    public static void Build(Scene scene, int seed, CityView view, float farClip) => List(scene.Name, seed, view, farClip).Build(scene);

    private static SceneList List(string name, int seed, CityView view, float farClip) => new(name, scene =>
    {
        CityLayout layout = null!;
        return
        [
            new("city", "first: the camera walks along its avenue", () => layout = CityBuilder.Build(scene, seed)),
            new("fog", "after the city's lighting: out to the view's far clip", () => CityLighting.SetFog(view == CityView.Top ? 2400f : farClip)),
            new("camera", "after the city it looks at", () => Cameras(layout, view, farClip)),
            new("frame rate", "last: a line over everything", () => new GameObject("Frame Rate").AddComponent<FrameRateLabel>()),
        ];
    });

    private static void Cameras(CityLayout layout, CityView view, float farClip)
    {
        bool split = view == CityView.Street && farClip > NearFarClip;
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = AddCamera(cameraObject, 0.3f, split ? NearFarClip : farClip);
        camera.CullingMask = CityRenderLayers.NearCameraMask;
        var driver = cameraObject.AddComponent<CityViewCamera>();
        driver.View = view;
        driver.WalkAlongAvenue(layout);
        if (split)
        {
            camera.Depth = 1f;
            camera.ClearFlags = CameraClearFlags.DepthOnly;
            var far = new GameObject("Far Camera");
            far.Transform.SetParent(cameraObject.Transform, false);
            Camera farCamera = AddCamera(far, NearFarClip * 0.9f, farClip);
            farCamera.CullingMask = CityRenderLayers.FarCameraMask;
        }
    }

    private static Camera AddCamera(GameObject owner, float near, float far)
    {
        var camera = owner.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = near;
        camera.FarClipPlane = far;
        return camera;
    }
}
