using Engine.Core;
using Engine.Rendering;
using Game.CameraSystem;
using Game.Character;
using Game.Traffic;
using Game.UI;

namespace Game.Frame;

/// <summary>
/// Keeps the player-facing performance settings in the profile and applies them: the quality level (presets 6 to
/// 9), the game camera's far clip, the traffic quotas and the camera sensitivity. A level sets the resolution, the
/// shader detail limit, the two-camera far range and the quotas at once, and the preset and far clip after the
/// waiting panel's pause.
/// </summary>
public sealed class QualityManager : Component
{
    public const int LowQualityLevelIndex = 6;
    public const int MidQualityLevelIndex = 7;
    public const int HighQualityLevelIndex = 8;
    public const int UltraQualityLevelIndex = 9;

    public const int LowQualityClipPlane = 180;
    public const int MidQualityClipPlane = 250;
    public const int HighQualityClipPlane = 450;
    public const int UltraQualityClipPlane = 650;

    public const int MinFarClipPlane = 180;
    public const int MaxFarClipPlane = 650;

    public const int MinCountVehicles = 3;
    public const int MaxCountVehicles = 10;
    public const int MinCountPedestrians = 3;
    public const int MaxCountPedestrians = 10;

    public const float ResolutionReduceFactor = 0.75f;

    public const string CustomSettingsKey = "CustomSettings";
    public const string MaxCountVehiclesKey = "MaxCountVehicles";
    public const string MaxCountPedestriansKey = "MaxCountPedestrians";

    private const int DefaultCount = 5;

    private static readonly SceneSingleton<QualityManager> slot = new();

    private static bool customQualitySettings;
    private static bool resolutionSaved;
    private static (int Width, int Height) defaultResolution;
    private static (int Width, int Height) reducedResolution;
    private static int m_ShaderLod = QualitySettings.DefaultShaderLod;

    /// <summary>Fired after every level change.</summary>
    public static event Action? updateQuality;

    public static QualityManager Instance => slot.Instance;

    public static QualityManager? InstanceOrNull => slot.Find();

    public static int QualityLevel
    {
        get => BaseProfile.ResolveValue(nameof(SystemSettingsList.QualityLevel), LowQualityLevelIndex);
        set => BaseProfile.StoreValue(value, nameof(SystemSettingsList.QualityLevel));
    }

    public static int FarClipPlane
    {
        get => BaseProfile.ResolveValue(nameof(SystemSettingsList.FarClipPlane), LowQualityClipPlane);
        set => BaseProfile.StoreValue(value, nameof(SystemSettingsList.FarClipPlane));
    }

    public static int CountVehicles
    {
        get => BaseProfile.ResolveValue(MaxCountVehiclesKey, DefaultCount);
        set => BaseProfile.StoreValue(Math.Clamp(value, MinCountVehicles, MaxCountVehicles), MaxCountVehiclesKey);
    }

    public static int CountPedestrians
    {
        get => BaseProfile.ResolveValue(MaxCountPedestriansKey, DefaultCount);
        set => BaseProfile.StoreValue(Math.Clamp(value, MinCountPedestrians, MaxCountPedestrians), MaxCountPedestriansKey);
    }

    public static float CameraSensitivity
    {
        get => BaseProfile.ResolveFiniteValue(CameraSensitivitySlider.CameraSensitivityKey, 1f);
        set => BaseProfile.StoreValue(value, CameraSensitivitySlider.CameraSensitivityKey);
    }

    /// <summary>The stored level as the settings screen shows it; any level but 7 to 9 shows as Low.</summary>
    public static QualityLvls QualityLvl => QualityLevel switch
    {
        MidQualityLevelIndex => QualityLvls.Mid,
        HighQualityLevelIndex => QualityLvls.High,
        UltraQualityLevelIndex => QualityLvls.Ultra,
        _ => QualityLvls.Low,
    };

    /// <summary>Whether the player has changed a setting by hand; once true it stays true.</summary>
    public static bool CustomQualitySettings
    {
        get => customQualitySettings;
        set
        {
            if (value && !customQualitySettings)
            {
                customQualitySettings = true;
                BaseProfile.StoreValue(true, CustomSettingsKey);
            }
        }
    }

    /// <summary>The shader detail limit last applied.</summary>
    public static int ShaderLod => m_ShaderLod;

    /// <summary>Applies level 7, 8 or 9 with its far clip; any other number applies level 6.</summary>
    public static void ChangeQuality(int level, bool setNow)
    {
        switch (level)
        {
            case MidQualityLevelIndex:
                SetQuality(level, MidQualityClipPlane, setNow);
                break;
            case HighQualityLevelIndex:
                SetQuality(level, HighQualityClipPlane, setNow);
                break;
            case UltraQualityLevelIndex:
                SetQuality(level, UltraQualityClipPlane, setNow);
                break;
            default:
                SetQuality(LowQualityLevelIndex, LowQualityClipPlane, setNow);
                break;
        }
    }

    public static void ChangeQuality(QualityLvls lvl, bool setNow)
    {
        switch (lvl)
        {
            case QualityLvls.Low:
                ChangeQuality(LowQualityLevelIndex, setNow);
                break;
            case QualityLvls.Mid:
                ChangeQuality(MidQualityLevelIndex, setNow);
                break;
            case QualityLvls.High:
                ChangeQuality(HighQualityLevelIndex, setNow);
                break;
            case QualityLvls.Ultra:
                ChangeQuality(UltraQualityLevelIndex, setNow);
                break;
        }
    }

    /// <summary>
    /// Applies <paramref name="level"/>: with <paramref name="change"/> the preset and the far clip follow after the
    /// waiting panel's pause (without it at the next start of the game scene); the resolution, quotas, shader limit and
    /// two-camera range at once; both values are stored.
    /// </summary>
    public static void SetQuality(int level, int farClip, bool change)
    {
        if (change)
        {
            WaitingPanelController.StartWaiting(() => ApplyPresetAndClip(level, farClip));
        }

        SetResolution(level);
        ChangeTrafficDensity(level);
        QualityLevel = level;
        ApplyShaderLOD();
        ApplyMultiCamerasConfig();
        FarClipPlane = farClip;
        updateQuality?.Invoke();
    }

    /// <summary>Stores the clamped quota, refreshes the traffic slider and hands the value as given to the spawner, if there is one.</summary>
    public static void SetCountPedestrians(int value)
    {
        CountPedestrians = value;
        TrafficSlider.UpdteValue();
        if (TrafficManager.InstanceOrNull is { } traffic)
        {
            traffic.MaxCountPedestrians = value;
        }
    }

    /// <inheritdoc cref="SetCountPedestrians"/>
    public static void SetCountVehicles(int value)
    {
        CountVehicles = value;
        TrafficSlider.UpdteValue();
        if (TrafficManager.InstanceOrNull is { } traffic)
        {
            traffic.MaxCountVehicles = value;
        }
    }

    /// <summary>Level 6 sets both quotas to 3; the others apply the stored quotas again.</summary>
    public static void ChangeTrafficDensity(int qualityLevel)
    {
        if (qualityLevel == LowQualityLevelIndex)
        {
            SetCountVehicles(MinCountVehicles);
            SetCountPedestrians(MinCountPedestrians);
        }
        else
        {
            SetCountVehicles(CountVehicles);
            SetCountPedestrians(CountPedestrians);
        }
    }

    /// <summary>The reduced resolution for level 6, the default one otherwise.</summary>
    public static void SetResolution(int qualityLevel)
    {
        SaveResolution();
        var size = qualityLevel == LowQualityLevelIndex ? reducedResolution : defaultResolution;
        Screen.SetResolution(size.Width, size.Height, true);
    }

    /// <summary>The shader detail limit of the stored level: 600 to 900 for 6 to 9, 600 for any other.</summary>
    public static void ApplyShaderLOD()
    {
        m_ShaderLod = QualityLevel switch
        {
            MidQualityLevelIndex => 700,
            HighQualityLevelIndex => 800,
            UltraQualityLevelIndex => 900,
            _ => 600,
        };
        QualitySettings.ShaderMaximumLod = m_ShaderLod;
    }

    /// <summary>Two cameras share the far range at levels 8 and 9, one camera at 6 and 7.</summary>
    public static void ApplyMultiCamerasConfig()
    {
        var level = QualityLevel;
        CameraManager.InstanceOrNull?.SetMultiCamerasConfig(level is HighQualityLevelIndex or UltraQualityLevelIndex);
    }

    /// <summary>Sets the game camera's far clip to the whole part of <paramref name="farClip"/> and stores it.</summary>
    public void ChangeCameraCliping(float farClip)
    {
        var clip = (int)farClip;
        if (CameraManager.InstanceOrNull?.ViewCamera is { } view)
        {
            view.farClipPlane = clip;
        }

        FarClipPlane = clip;
    }

    /// <summary>Forgets the run's state (tests).</summary>
    internal static void Reset()
    {
        customQualitySettings = false;
        resolutionSaved = false;
        defaultResolution = default;
        reducedResolution = default;
        m_ShaderLod = QualitySettings.DefaultShaderLod;
        updateQuality = null;
    }

    protected override void Awake()
    {
        slot.ClaimIfFree(this);
        customQualitySettings = BaseProfile.ResolveValue(CustomSettingsKey, false);
        SaveResolution();
    }

    protected override void Start()
    {
        SetQuality(QualityLevel, FarClipPlane, true);
        CameraSensitivitySlider.SetSensitivityValue(CameraSensitivity);
    }

    protected override void OnDestroy() => slot.Release(this);

    private static void SaveResolution()
    {
        if (resolutionSaved)
        {
            return;
        }

        resolutionSaved = true;
        defaultResolution = (Screen.Width, Screen.Height);
        reducedResolution = ((int)(Screen.Width * ResolutionReduceFactor), (int)(Screen.Height * ResolutionReduceFactor));
    }

    private static void ApplyPresetAndClip(int level, int farClip)
    {
        QualityPresets.Apply(level);
        if (CameraManager.InstanceOrNull?.ViewCamera is { } view)
        {
            view.farClipPlane = farClip;
        }
    }
}
