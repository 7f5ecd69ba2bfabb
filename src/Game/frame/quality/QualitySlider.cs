using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>The far-clip slider (180 to 650): shows the stored far clip, and stores (with <see cref="ApplyNow"/> also applies) the player's choice.</summary>
public sealed class QualitySlider : Component
{
    public bool ApplyNow;

    public Slider? slider;

    /// <summary>True while the slider is being set to the stored value, so that change is not the player's.</summary>
    public bool updateOnEnable;

    /// <summary>Bound to the slider's change event.</summary>
    public void ChangeValue(float value)
    {
        if (ApplyNow && QualityManager.InstanceOrNull is { } manager)
        {
            manager.ChangeCameraCliping(value);
        }
        else
        {
            QualityManager.FarClipPlane = (int)value;
        }

        if (!updateOnEnable)
        {
            QualityManager.CustomQualitySettings = true;
        }
    }

    /// <summary>Sets the slider to the stored far clip.</summary>
    public void UpdateSlider()
    {
        if (slider is null)
        {
            return;
        }

        updateOnEnable = true;
        slider.Value = QualityManager.FarClipPlane;
        updateOnEnable = false;
    }

    protected override void Awake()
    {
        slider ??= GetComponentInChildren<Slider>(true);
        if (slider is not null)
        {
            slider.MinValue = QualityManager.MinFarClipPlane;
            slider.MaxValue = QualityManager.MaxFarClipPlane;
            slider.OnValueChanged.AddListener(ChangeValue);
        }

        QualityManager.updateQuality += UpdateSlider;
    }

    protected override void OnEnable() => UpdateSlider();

    protected override void OnDestroy() => QualityManager.updateQuality -= UpdateSlider;
}
