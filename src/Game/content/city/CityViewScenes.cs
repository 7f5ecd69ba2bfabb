using Engine.Core;
using Engine.Rendering;

namespace Game.Content.City;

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

    public static void Register(int seed)
    {
        SceneManager.Register(Street, scene => Build(scene, seed, CityView.Street, NearFarClip));
        SceneManager.Register(StreetFar, scene => Build(scene, seed, CityView.Street, FarFarClip));
        SceneManager.Register(Top, scene => Build(scene, seed, CityView.Top, 1500f));
    }

    public static void Build(Scene scene, int seed, CityView view, float farClip)
    {
        CityLayout layout = CityBuilder.Build(scene, seed);
        CityLighting.SetFog(view == CityView.Top ? 2400f : farClip);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = farClip;
        var driver = cameraObject.AddComponent<CityViewCamera>();
        driver.View = view;
        driver.WalkAlongAvenue(layout);
        new GameObject("Frame Rate").AddComponent<FrameRateLabel>();
    }
}
