namespace Engine.Core;

/// <summary>One screenshot the host is asked to save: the file, the size factor (at least 1) and who wants the outcome.</summary>
public readonly record struct ScreenCaptureRequest(string Path, int SuperSize, Action<string, bool>? Saved)
{
    /// <summary>Reports to the asker whether the file was written.</summary>
    public void Complete(bool written) => Saved?.Invoke(Path, written);
}
