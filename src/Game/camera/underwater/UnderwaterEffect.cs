using Engine.Core;
using Engine.Rendering;
using Game.CameraSystem;
using Game.Character;
using Game.Frame;

namespace Game.GlobalComponent;

/// <summary>
/// Murky water while the game camera is at least 0.1 below the water surface the player's sensor last reported: fog and
/// background in <see cref="FogColor"/>. Coming up puts back the fog and background the scene had before the dive.
/// </summary>
public sealed class UnderwaterEffect : Component
{
    public const float NoDepth = -1000f;
    public const float DiveMargin = 0.1f;

    private static readonly SceneSingleton<UnderwaterEffect> slot = new();

    public Color FogColor = new(0.08f, 0.28f, 0.33f);
    public float FogStartDistance = 25f;

    private Color noramalColor;
    private bool normalFog;
    private float normalFogStart;
    private float normalFogEnd;
    private Color normalBackground;
    private MultiCamera? gameCamera;
    private float depth = NoDepth;
    private bool effectEnabled;

    /// <summary>The scene's effect, looked up in the scene when none has claimed the slot; null without one.</summary>
    public static UnderwaterEffect? Instance => slot.Find();

    public bool EffectEnabled => effectEnabled;

    public float Depth => depth;

    /// <summary>The water surface height under the player, reported every physics step while the player is in or above water.</summary>
    public void SetDepth(float d) => depth = d;

    /// <summary>Underwater while the camera is at least <see cref="DiveMargin"/> below the last reported surface; else dry, and the surface forgotten.</summary>
    public void UnderwaterCameraEffect()
    {
        gameCamera ??= CameraManager.InstanceOrNull?.ViewCamera;
        if (gameCamera != null && depth >= gameCamera.Transform.Position.Y + DiveMargin)
        {
            EnableEffect();
            return;
        }

        DisableEffect();
        depth = NoDepth;
    }

    public void EnableEffect()
    {
        if (effectEnabled)
        {
            KeepBackground();
            return;
        }

        gameCamera ??= CameraManager.InstanceOrNull?.ViewCamera;
        noramalColor = RenderSettings.FogColor;
        normalFog = RenderSettings.FogEnabled;
        normalFogStart = RenderSettings.FogStart;
        normalFogEnd = RenderSettings.FogEnd;
        RenderSettings.FogEnd = FogStartDistance;
        RenderSettings.FogStart = FogStartDistance * 0.25f;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogEnabled = true;
        if (gameCamera != null)
        {
            normalBackground = gameCamera.backgroundColor;
            gameCamera.clearFlags = CameraClearFlags.SolidColor;
            gameCamera.backgroundColor = FogColor;
        }

        effectEnabled = true;
    }

    public void DisableEffect()
    {
        if (!effectEnabled)
        {
            return;
        }

        RenderSettings.FogColor = noramalColor;
        RenderSettings.FogEnabled = normalFog;
        RenderSettings.FogStart = normalFogStart;
        RenderSettings.FogEnd = normalFogEnd;
        if (gameCamera != null)
        {
            gameCamera.clearFlags = CameraClearFlags.Sky;
            gameCamera.backgroundColor = normalBackground;
        }

        effectEnabled = false;
    }

    protected override void Awake() => slot.Claim(this);

    protected override void Start() => gameCamera = CameraManager.InstanceOrNull?.ViewCamera;

    protected override void Update() => UnderwaterCameraEffect();

    protected override void OnDisable() => DisableEffect();

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>The farthest active camera changes with the slicing; it keeps the water's background.</summary>
    private void KeepBackground()
    {
        if (gameCamera != null && gameCamera.clearFlags != CameraClearFlags.SolidColor)
        {
            gameCamera.clearFlags = CameraClearFlags.SolidColor;
            gameCamera.backgroundColor = FogColor;
        }
    }
}
