using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>
/// The settings slider of the camera sensitivity and the factor the camera modes multiply their rotation input
/// by. The factor is 0 until the slider or the quality settings have set it.
/// </summary>
public sealed class CameraSensitivitySlider : Component
{
    public const string CameraSensitivityKey = "cameraSensitivity";

    private static float sensitivityValue;

    public Slider? valueSlider;

    /// <summary>Bound to the slider: takes and stores the value.</summary>
    public float SetValue
    {
        set
        {
            sensitivityValue = value;
            BaseProfile.StoreValue(value, CameraSensitivityKey);
        }
    }

    public static float GetSensitivityValue() => sensitivityValue;

    public static void SetSensitivityValue(float value) => sensitivityValue = value;

    /// <summary>Moves the slider by <paramref name="delta"/>.</summary>
    public void ChangeSlider(float delta)
    {
        if (valueSlider is not null)
        {
            valueSlider.Value += delta;
        }
    }

    protected override void OnEnable()
    {
        sensitivityValue = BaseProfile.ResolveFiniteValue(CameraSensitivityKey, 1f);
        valueSlider?.SetValueWithoutNotify(sensitivityValue);
    }

    /// <summary>Forgets the factor (tests).</summary>
    internal static void Reset() => sensitivityValue = 0f;
}
