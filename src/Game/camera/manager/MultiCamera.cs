using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.CameraSystem;

/// <summary>
/// The game camera as the rest of the game sees it: one main camera for the near range and optional
/// far-range slice cameras drawn at reduced resolution behind it. Rays, screen points, frustum and far
/// distance go through here. Main thread only.
/// </summary>
public sealed class MultiCamera : Component
{
    public const float DefaultNearFarClipPlan = 0.3f;
    public const float ScreenHorizontalOffset = 0.5f;
    public const float ScreenVerticalOffset = -0.0032f;
    public const float ToHalfRadians = MathF.PI / 360f;

    private Camera mainCamera = null!;
    private int activeCamerasNumber = 1;
    private MultiCamerasConfig? lastConfig;
    private float aspectRatio = 1f;

    /// <summary>Index 0 is the main (nearest) camera; the others draw farther ranges.</summary>
    public Camera[] sliceCameras { get; set; } = [];

    /// <summary>A quad under the main camera that shows the far slices; may be absent.</summary>
    public GameObject? screen { get; set; }

    public Camera MainCamera => mainCamera;

    public int ActiveCamerasNumber => activeCamerasNumber;

    /// <summary>Render-target sizes (pixels) of the slice cameras, entry 0 unused.</summary>
    public (int Width, int Height)[] TargetSizes { get; private set; } = [];

    public float fieldOfView
    {
        get => mainCamera.FieldOfView;
        set => SetFieldOfView(value);
    }

    public float nearClipPlane
    {
        get => mainCamera.NearClipPlane;
        set => mainCamera.NearClipPlane = value;
    }

    /// <summary>The far distance of the last active camera: the total view distance.</summary>
    public float farClipPlane
    {
        get => LastActive.FarClipPlane;
        set => SetCameraFarClipPlan(value);
    }

    public CameraClearFlags clearFlags
    {
        get => LastActive.ClearFlags;
        set => LastActive.ClearFlags = value;
    }

    public Color backgroundColor
    {
        get => LastActive.ClearColor;
        set => LastActive.ClearColor = value;
    }

    public bool orthographic
    {
        get => mainCamera.Orthographic;
        set => mainCamera.Orthographic = value;
    }

    public float orthographicSize
    {
        get => mainCamera.OrthographicSize;
        set => mainCamera.OrthographicSize = value;
    }

    private Camera LastActive => sliceCameras[System.Math.Clamp(activeCamerasNumber, 1, sliceCameras.Length) - 1];

    /// <summary>The main camera's ray through a screen point (pixels, origin bottom left; z ignored).</summary>
    public Engine.Rendering.Ray ScreenPointToRay(Vector3 position) => mainCamera.ScreenPointToRay(position with { Z = 0f });

    public Vector3 WorldToScreenPoint(Vector3 position) => mainCamera.WorldToScreenPoint(position);

    public Frustum CalculateFrustumPlanes() => Frustum.FromCamera(mainCamera);

    public bool CheckCameras()
    {
        if (sliceCameras.Length == 0)
        {
            return false;
        }
        foreach (var camera in sliceCameras)
        {
            if (camera is null || !IsAlive(camera))
            {
                return false;
            }
        }
        return true;
    }

    public void SetFieldOfView(float newFOV)
    {
        for (var k = 0; k < activeCamerasNumber && k < sliceCameras.Length; k++)
        {
            sliceCameras[k].FieldOfView = newFOV;
        }
        if (screen is not null && screen.ActiveSelf)
        {
            var z = screen.Transform.LocalPosition.Z;
            var t = MathF.Tan(newFOV * ToHalfRadians);
            screen.Transform.LocalScale = new Vector3(2f * z * t * aspectRatio, 2f * z * t, 1f);
        }
    }

    /// <summary>Splits the far distance over the active cameras by their shares (slices overlap by 3 units).</summary>
    public void SetCameraFarClipPlan(float newFarClipPlan)
    {
        if (activeCamerasNumber < 2 || lastConfig is null)
        {
            mainCamera.FarClipPlane = newFarClipPlan;
        }
        else
        {
            var sum = 0f;
            for (var k = 0; k < activeCamerasNumber && k < sliceCameras.Length; k++)
            {
                sliceCameras[k].NearClipPlane = sum - 3f;
                sum += lastConfig.GetFarClipPlan(k + 1) * newFarClipPlan;
                sliceCameras[k].FarClipPlane = sum;
            }
            if (screen is not null && screen.ActiveSelf)
            {
                var far = mainCamera.FarClipPlane;
                screen.Transform.LocalPosition = new Vector3(0f, far * ScreenVerticalOffset, far - ScreenHorizontalOffset);
                var d = far - 0.5f;
                var t = MathF.Tan(fieldOfView * ToHalfRadians);
                screen.Transform.LocalScale = new Vector3(2f * d * t * aspectRatio, 2f * d * t, 1f);
            }
        }
        mainCamera.NearClipPlane = DefaultNearFarClipPlan;
    }

    public void SetMultiCamerasConfig(MultiCamerasConfig? newConfig)
    {
        if (newConfig is null)
        {
            Log.Error("Trying set null as config");
            return;
        }
        var far = farClipPlane;
        var clear = clearFlags;
        var background = backgroundColor;
        var count = System.Math.Clamp(newConfig.CamerasNumber, 1, sliceCameras.Length);
        mainCamera.ClearFlags = count > 1 ? CameraClearFlags.DepthOnly : CameraClearFlags.Sky;
        screen?.SetActive(count > 1);
        for (var k = 1; k < sliceCameras.Length; k++)
        {
            if (k < count - 1)
            {
                sliceCameras[k].Enabled = true;
                sliceCameras[k].ClearFlags = CameraClearFlags.DepthOnly;
            }
            else
            {
                sliceCameras[k].Enabled = k == count - 1;
            }
        }
        lastConfig = newConfig;
        activeCamerasNumber = count;
        clearFlags = clear;
        backgroundColor = background;
        SetCameraFarClipPlan(far);
    }

    /// <summary>Only the main camera draws, with the sky; the screen quad is hidden.</summary>
    public void SetDefaultCamera()
    {
        for (var k = 1; k < sliceCameras.Length; k++)
        {
            sliceCameras[k].Enabled = false;
        }
        mainCamera.Enabled = true;
        activeCamerasNumber = 1;
        mainCamera.ClearFlags = CameraClearFlags.Sky;
        screen?.SetActive(false);
    }

    /// <summary>Each far camera renders at a quarter of the previous size per axis.</summary>
    public void SetUpTargetTextures()
    {
        int w = Screen.Width, h = Screen.Height;
        aspectRatio = h > 0 ? (float)w / h : 1f;
        TargetSizes = new (int, int)[sliceCameras.Length];
        TargetSizes[0] = (w, h);
        for (var k = 1; k < sliceCameras.Length; k++)
        {
            w /= 4;
            h /= 4;
            TargetSizes[k] = (w, h);
            sliceCameras[k].TargetTextureScale = Screen.Width > 0 ? (float)w / Screen.Width : 1f;
        }
    }

    protected override void Awake()
    {
        if (sliceCameras.Length == 0)
        {
            var own = GameObject.GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
            sliceCameras = [own];
        }
        mainCamera = sliceCameras[0];
        SetUpTargetTextures();
        SetDefaultCamera();
    }
}
