using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CameraEffects;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.Character.Modes;
using Game.Character.Utils;
using Game.Content.City;
using Game.Frame;
using Game.PlayerControls;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The game scene: the generated city, the player on the avenue's sidewalk, the camera rig with the
/// third-person mode, its collision, effects and speed lines, the player registry, the shared services and the
/// in-game interface with the on-screen controls.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const float FarClip = 180f;

    /// <summary>The third-person tuning of this scene: look point over the shoulder at head height, radians per unit of rotation input.</summary>
    public const string CameraConfigResource = "Config/Game/ThirdPersonConfig";

    /// <summary>Where the player starts: on the avenue's sidewalk, facing along it (+X).</summary>
    public static Vector3 SpawnPoint(CityLayout layout)
    {
        foreach (var street in layout.Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return new Vector3(-CityDimensions.RingLine + 40f, CityDimensions.KerbHeight, street.Line - street.HalfWidth - 2f);
            }
        }

        return new Vector3(0f, CityDimensions.KerbHeight, 0f);
    }

    /// <summary>The game's city is always the one of the default seed, so it matches the stored road maps.</summary>
    public static void Build(Scene scene)
    {
        PhysicsLayers.Define();
        GameServices.Build();
        var layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed);
        CityLighting.SetFog(FarClip);
        var facing = QuaternionMath.LookRotation(Vector3.UnitX);
        var player = PlayerCharacter.Build("Player", SpawnPoint(layout), facing, HumanoidOutfit.Hero);
        CameraSensitivitySlider.SetSensitivityValue(BaseProfile.ResolveFiniteValue(CameraSensitivitySlider.CameraSensitivityKey, 1f));
        var camera = BuildCamera(player.Transform);
        GameWeapons.Build(player);
        new GameObject("PlayerManager").AddComponent<PlayerManager>();
        GameInterface.Build(player, camera);
        GameSceneAudio.Build(layout);
        new GameObject("Frame Rate").AddComponent<FrameRateLabel>();
    }

    private static GameObject BuildCamera(Transform target)
    {
        var root = new GameObject(CameraInstance.RootName);
        var input = new GameObject(InputManager.ObjectName);
        input.Transform.SetParent(root.Transform, false);
        input.AddComponent<ThirdPersonInput>();
        input.AddComponent<InputManager>();
        var cursor = root.AddComponent<CursorLocking>();
        cursor.LockKey = KeyCode.Tab;
        cursor.UnlockKey = KeyCode.Tab;
        cursor.LockCursor = true;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        cameraObject.Transform.Position = target.Position + new Vector3(-3f, 2f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = FarClip;
        camera.CullingMask = CityRenderLayers.NearCameraMask;
        cameraObject.AddComponent<AudioListener>();
        SpeedLines.Attach(camera);
        var view = cameraObject.AddComponent<MultiCamera>();
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        cameraObject.AddComponent<EffectManager>();
        GameCameraEffects.Place(cameraObject);
        var manager = cameraObject.AddComponent<CameraManager>();

        var thirdPerson = new GameObject("ThirdPerson");
        thirdPerson.Transform.SetParent(root.Transform, false);
        thirdPerson.AddComponent<ThirdPersonConfig>().ResourceAsset = Resources.Load<TextAsset>(CameraConfigResource);
        var mode = thirdPerson.AddComponent<ThirdPersonCameraMode>();

        manager.ViewCamera = view;
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
        return cameraObject;
    }
}
