using Engine.Core;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>An axis that authored button events set (<see cref="ButtonOnDown"/>, <see cref="ButtonOnUp"/> bound to <see cref="SetAxis"/>).</summary>
public sealed class ControlButtonManager : Component
{
    private VirtualAxis? axis;

    public string AxisName { get; set; } = "Vertical";

    public void SetAxis(float value) => axis?.Update(value);

    protected override void OnEnable() => axis = new VirtualAxis(AxisName);

    protected override void OnDisable()
    {
        axis?.Remove();
        axis = null;
    }
}
