using Engine.Core;

namespace Game.PlayerControls.TouchControls;

/// <summary>
/// The fingers the touch controls read. Each frame they follow the device touches; when the engine
/// does not turn the mouse into a touch, they follow the mouse themselves (left Alt: second finger).
/// </summary>
public sealed class TouchProcessor
{
    private readonly SimTouch[] touches;

    public TouchProcessor(int count)
    {
        touches = new SimTouch[count];
        for (var i = 0; i < count; i++) touches[i] = new SimTouch(i);
    }

    public int Count => touches.Length;

    public SimTouch GetTouch(int index) => touches[index];

    /// <summary>True when any finger is down or just lifted.</summary>
    public bool AnyTouch()
    {
        foreach (var touch in touches)
        {
            if (touch.Status != TouchStatus.Invalid) return true;
        }
        return false;
    }

    public void ScanInput()
    {
        var frameTime = Time.UnscaledDeltaTime;
        var simulate = !Engine.Input.Input.SimulateTouchWithMouse && Engine.Input.Input.TouchCount == 0 && Engine.Input.Input.MousePresent;
        foreach (var touch in touches)
        {
            if (simulate) touch.UpdateTouchSim(frameTime);
            else touch.ScanInput(Engine.Input.Input.Touches, frameTime);
        }
    }
}
