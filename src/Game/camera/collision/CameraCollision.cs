using System.Numerics;
using Engine.Core;
using Game.CameraSystem;
using Game.Character.Config;
using Game.Frame;

namespace Game.Character.CollisionSystem;

/// <summary>
/// Keeps the camera in front of walls between it and the followed character: the camera modes ask it
/// once per frame for the target fraction and the allowed distance. Sits beside its <see cref="CollisionConfig"/>.
/// </summary>
public sealed class CameraCollision : Component
{
    public const float DistanceToSwitchNearClipPlanes = 2.0f;
    public const float LowDistanceNearClipPlanes = 0.07f;

    private MultiCamera? viewCamera;
    private CollisionConfig config = null!;
    private TargetCollision targetCollision = null!;
    private SimpleCollision simpleCollision = null!;
    private SphericalCollision sphericalCollision = null!;
    private VolumetricCollision volumetricCollision = null!;
    private float standartNeapClipPlane;
    private float cameraNearClipPlanes;

    private static readonly SceneSingleton<CameraCollision> slot = new();

    public static CameraCollision? Instance => slot.Find();

    /// <summary>Whether collision pulls the camera in; camera modes switch it. The component itself stays enabled.</summary>
    public new bool Enabled { get; set; } = true;

    public CollisionConfig Config => config;

    /// <param name="cameraTarget">the point the camera looks at</param>
    /// <param name="targetHead">the character's head point</param>
    /// <param name="dir">unit direction from the camera toward the target</param>
    /// <param name="distance">the wanted distance</param>
    public void ProcessCollision(Vector3 cameraTarget, Vector3 targetHead, Vector3 dir, float distance, out float collisionTarget, out float collisionDistance)
    {
        if (!Enabled || dir.LengthSquared() < 1e-10f)
        {
            collisionTarget = 1f;
            collisionDistance = distance;
        }
        else
        {
            collisionTarget = targetCollision.CalculateTarget(targetHead, cameraTarget);
            var start = cameraTarget * collisionTarget + targetHead * (1f - collisionTarget);
            var algorithm = GetCollisionAlgorithm(config.GetSelection("CollisionAlgorithm"));
            collisionDistance = algorithm?.Process(start, Vector3.Normalize(dir), distance) ?? distance;
        }
        ControllCameraNearClipPlanes(collisionDistance);
    }

    public void Enable(bool status) => Enabled = status;

    public ViewCollision? GetCollisionAlgorithm(string? name) => name switch
    {
        "Simple" => simpleCollision,
        "Spherical" => sphericalCollision,
        "Volumetric" => volumetricCollision,
        _ => null,
    };

    public void SetCollisionConfig(string modeName) => config.SetCameraMode(modeName);

    public CollisionClass GetCollisionClass(GameObject obj, bool isTrigger) =>
        ViewCollision.GetCollisionClass(obj, isTrigger, config.GetString("IgnoreCollisionTag"), config.GetString("TransparentCollisionTag"));

    public float GetRaycastTolerance() => config.GetFloat("RaycastTolerance");

    public float GetClipSpeed() => config.GetFloat("ClipSpeed");

    public float GetTargetClipSpeed() => config.GetFloat("TargetClipSpeed");

    public float GetReturnSpeed() => config.GetFloat("ReturnSpeed");

    public float GetReturnTargetSpeed() => config.GetFloat("ReturnTargetSpeed");

    public float GetHeadOffset() => config.GetFloat("HeadOffset");

    /// <summary>0.07 near the target (below 2 units), else the configured near distance; the camera is told only on a change.</summary>
    public void ControllCameraNearClipPlanes(float collisionDistance)
    {
        var wanted = collisionDistance < DistanceToSwitchNearClipPlanes ? LowDistanceNearClipPlanes : standartNeapClipPlane;
        if (wanted == cameraNearClipPlanes)
        {
            return;
        }
        cameraNearClipPlanes = wanted;
        if (viewCamera is not null)
        {
            viewCamera.nearClipPlane = wanted;
        }
    }

    protected override void Awake()
    {
        slot.Claim(this);
        Enabled = true;
        viewCamera = CameraManager.InstanceOrNull?.ViewCamera;
        config = GameObject.GetComponent<CollisionConfig>() ?? GameObject.AddComponent<CollisionConfig>();
        targetCollision = new TargetCollision(config);
        simpleCollision = new SimpleCollision(config);
        sphericalCollision = new SphericalCollision(config);
        volumetricCollision = new VolumetricCollision(config);
    }

    protected override void Start()
    {
        viewCamera ??= CameraManager.InstanceOrNull?.ViewCamera;
        standartNeapClipPlane = config.GetFloat("NearClipPlane");
        cameraNearClipPlanes = standartNeapClipPlane;
        if (viewCamera is not null)
        {
            viewCamera.nearClipPlane = standartNeapClipPlane;
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
