using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Scenes;

/// <summary>Keeps a toggle's state label and looks equal to the toggle: whenever shown and at every change.</summary>
public sealed class ToggleStateLook : Component
{
    public Toggle? Toggle;
    public ActivableComponent? State;
    public ToggleHandler? Looks;

    private Action<bool>? apply;

    protected override void Awake()
    {
        apply = Apply;
        Toggle?.OnValueChanged.AddListener(apply);
    }

    protected override void OnEnable()
    {
        if (Toggle != null)
        {
            Apply(Toggle.IsOn);
        }
    }

    private void Apply(bool on)
    {
        State?.SetActivateState(on);
        if (Looks == null)
        {
            return;
        }

        foreach (var image in Looks.m_ModifyImages)
        {
            image.SetActivate(on);
        }
    }
}
