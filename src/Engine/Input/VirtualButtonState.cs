namespace Engine.Input;

/// <summary>Held state and the frames of the last press and release of one virtual button.</summary>
internal sealed class VirtualButtonState
{
    public bool WidgetHeld;
    public bool DeviceHeld;
    public bool Held;
    public int DownFrame = -1;
    public int UpFrame = -1;

    /// <summary>Recomputes the combined state and stamps an edge with <paramref name="frame"/>.</summary>
    public void Refresh(int frame)
    {
        var held = WidgetHeld || DeviceHeld;
        if (held == Held) return;
        Held = held;
        if (held) DownFrame = frame;
        else UpFrame = frame;
    }
}
