namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> (within a group, see <see cref="ToggleGroup"/>),
/// <see cref="Graphic"/> (the check mark) shows only while on, and <see cref="OnValueChanged"/> reports changes.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    [field: NonSerialized]
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => SetIsOn(value, true, false);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is null) return;
            group.Register(this);
            if (isOn) group.NotifyToggleOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, false, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (isOn && group is not null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    internal void SetIsOn(bool value, bool notify, bool fromGroup)
    {
        if (isOn == value)
        {
            ShowGraphic();
            return;
        }
        isOn = value;
        if (value && group is not null && !fromGroup) group.NotifyToggleOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    private void ShowGraphic()
    {
        if (Graphic is not null) Graphic.Enabled = isOn;
    }
}
