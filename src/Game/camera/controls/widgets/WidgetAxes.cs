/*
 * Holds up to two virtual axes so that sticks and pads need not check which ones they drive.
 * Create must run before Set has an effect; an axis left out by the option stays null, and Set and
 * Remove skip it.
 */
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>The horizontal and vertical virtual axes of one stick or pad, created and removed with the widget.</summary>
internal sealed class WidgetAxes
{
    private VirtualAxis? horizontal;
    private VirtualAxis? vertical;

    public bool UseX { get; private set; }

    public bool UseY { get; private set; }

    public void Create(AxisOption option, string horizontalName, string verticalName)
    {
        UseX = option is AxisOption.Both or AxisOption.OnlyHorizontal;
        UseY = option is AxisOption.Both or AxisOption.OnlyVertical;
        horizontal = UseX ? new VirtualAxis(horizontalName) : null;
        vertical = UseY ? new VirtualAxis(verticalName) : null;
    }

    public void Set(float x, float y)
    {
        horizontal?.Update(x);
        vertical?.Update(y);
    }

    public void Remove()
    {
        horizontal?.Remove();
        vertical?.Remove();
        // Dropping the references makes later Set or Remove calls harmless until Create runs
        // again.
        horizontal = null;
        vertical = null;
    }
}
