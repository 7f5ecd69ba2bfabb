using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>The traffic density slider: shows the stored pedestrian quota and sets both quotas to the player's choice.</summary>
public sealed class TrafficSlider : Component
{
    /// <summary>The slider on the live traffic slider's object.</summary>
    public static Slider? DensitySlider;

    /// <summary>True from the start step until the slider shows the stored value, so that change is not the player's.</summary>
    public static bool updateOnStart;

    /// <summary>Sets the slider to the stored pedestrian quota.</summary>
    public static void UpdteValue()
    {
        if (DensitySlider is not null && IsAlive(DensitySlider))
        {
            DensitySlider.Value = QualityManager.CountPedestrians;
        }

        updateOnStart = false;
    }

    /// <summary>Bound to the slider's change event.</summary>
    public void ChangeDensity(float density)
    {
        if (!updateOnStart)
        {
            QualityManager.CustomQualitySettings = true;
        }

        QualityManager.SetCountVehicles((int)density);
        QualityManager.SetCountPedestrians((int)density);
    }

    /// <summary>Forgets the slider (tests).</summary>
    internal static void Reset()
    {
        DensitySlider = null;
        updateOnStart = false;
    }

    protected override void Awake()
    {
        DensitySlider = GetComponent<Slider>();
        if (DensitySlider is not null)
        {
            DensitySlider.MinValue = QualityManager.MinCountVehicles;
            DensitySlider.MaxValue = QualityManager.MaxCountVehicles;
            DensitySlider.WholeNumbers = true;
            DensitySlider.OnValueChanged.AddListener(ChangeDensity);
        }
    }

    protected override void Start()
    {
        updateOnStart = true;
        UpdteValue();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(DensitySlider, GetComponent<Slider>()))
        {
            DensitySlider = null;
        }
    }
}
