using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.PlayerControls;

namespace Game.Character.Demo;

/// <summary>
/// Feeds the <c>Custom</c> preset from the mouse while it is the active preset: the wheel to <c>Zoom</c>, a left
/// click to <c>WaypointPos</c> (the point under the pointer), the movement with the left button held to <c>Pan</c>.
/// </summary>
public sealed class TestCustomInput : Component
{
    protected override void Update()
    {
        if (InputManager.InstanceOrNull?.GetInputPresetCurrent() is not CustomInput custom) return;
        custom.OnZoom(Engine.Input.Input.MouseScrollDelta);
        custom.OnPan(Engine.Input.Input.GetMouseButton(MouseButton.Left) ? Engine.Input.Input.MouseDelta : Vector2.Zero);
        if (Engine.Input.Input.GetMouseButtonDown(MouseButton.Left)) custom.OnWaypoint();
    }
}
