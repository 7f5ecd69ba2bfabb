using Engine.Core;
using Engine.UI;
using Game.Managers;
using Game.UI;

namespace Game.GlobalComponent;

/// <summary>
/// The on/off toggle of one volume setting on its own object: it shows whether the setting is above 0,
/// switching it off sets 0 and switching it on brings back the setting (0.5 when it was 0). A cell slider
/// of the same setting follows: to 0 when switched off, to the new value when switched on from 0.
/// </summary>
public sealed class SoundButtonToggle : Component
{
    /// <summary>The value a setting at 0 comes back with.</summary>
    public const float DefaultOnValue = 0.5f;

    private Toggle? toggle;
    private SoundManager.ValueChanged? onChanged;
    private Action<bool>? onToggle;

    public SoundManager.SoundType Type;

    /// <summary>The cell slider of the same setting; may be empty.</summary>
    public DiscreteSlider? ValueSlider;

    /// <summary>Switched by the player: 0 when off; when on the current value, or 0.5 when that is 0.</summary>
    public void ToggleAction(bool isChecked)
    {
        var sounds = SoundManager.instance;
        var value = 0f;
        if (isChecked)
        {
            value = sounds.GetValueByType(Type);
            if (value <= 0f)
            {
                value = DefaultOnValue;
            }
        }

        sounds.SetValueByType(value, Type);
        if (ValueSlider == null)
        {
            return;
        }

        if (!isChecked && ValueSlider.Value > 0f)
        {
            ValueSlider.Value = 0f;
        }
        else if (isChecked && ValueSlider.Value == 0f)
        {
            ValueSlider.Value = value;
        }
    }

    protected override void Awake()
    {
        toggle = GameObject.GetComponent<Toggle>();
        onChanged = Show;
        SoundManager.instance.AddValueChangeByType(Type, onChanged);
        if (toggle != null)
        {
            onToggle = ToggleAction;
            toggle.OnValueChanged.AddListener(onToggle);
        }
    }

    protected override void Start() => Show(SoundManager.instance.GetValueByType(Type));

    protected override void OnDestroy()
    {
        SoundManager.instance.RemoveValueChangeByType(Type, onChanged!);
        if (onToggle != null && IsAlive(toggle))
        {
            toggle!.OnValueChanged.RemoveListener(onToggle);
        }
    }

    /// <summary>Shows the setting without reporting a switch, so a shown change is not applied again.</summary>
    private void Show(float value)
    {
        if (IsAlive(toggle))
        {
            toggle!.SetIsOnWithoutNotify(value > 0f);
        }
    }
}
