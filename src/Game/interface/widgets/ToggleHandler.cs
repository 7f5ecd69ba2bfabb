using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Gives its images the on or off look of the toggle on its object at every change.</summary>
public sealed class ToggleHandler : Component
{
    public TransitableImage[] m_ModifyImages = [];

    private Toggle? m_Toggle;
    private Action<bool>? onChanged;

    public Toggle? Toggle
    {
        get
        {
            if (m_Toggle == null)
            {
                m_Toggle = GetComponent<Toggle>();
                if (m_Toggle != null)
                {
                    onChanged = Apply;
                    m_Toggle.OnValueChanged.AddListener(onChanged);
                }
            }

            return m_Toggle;
        }
    }

    protected override void Awake() => _ = Toggle;

    private void Apply(bool isOn)
    {
        foreach (var image in m_ModifyImages)
        {
            image.SetActivate(isOn);
        }
    }
}
