using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> the one that is on cannot
/// be switched off by clicking it. Main thread only.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn) return true;
        }
        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn) return toggle;
        }
        return null;
    }

    public void SetAllTogglesOff()
    {
        foreach (var toggle in toggles) toggle.SetIsOn(false, true, true);
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches the others off when <paramref name="toggle"/> comes on.</summary>
    internal void NotifyToggleOn(Toggle toggle)
    {
        foreach (var other in toggles)
        {
            if (other != toggle && other.IsOn) other.SetIsOn(false, true, true);
        }
    }
}
