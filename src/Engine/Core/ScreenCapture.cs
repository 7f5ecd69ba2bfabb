namespace Engine.Core;

/// <summary>
/// Screenshot requests: the game asks for a file, the host saves the next frame it draws there and reports the
/// outcome. Without a host that draws, requests wait. Main thread only.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<ScreenCaptureRequest> s_Pending = new();

    /// <summary>Asks for the next drawn frame as a PNG at <paramref name="path"/>, scaled by <paramref name="superSize"/> (0 or 1: screen size).</summary>
    /// <param name="saved">Called by the host with the path and whether the file was written.</param>
    public static void CaptureScreenshot(string path, int superSize = 0, Action<string, bool>? saved = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        s_Pending.Add(new ScreenCaptureRequest(path, Math.Max(1, superSize), saved));
    }

    /// <summary>Whether a request for <paramref name="path"/> waits for the host.</summary>
    public static bool IsPending(string path)
    {
        foreach (var request in s_Pending)
        {
            if (string.Equals(request.Path, path, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>For the host: takes the oldest waiting request.</summary>
    public static bool TryTake(out ScreenCaptureRequest request)
    {
        if (s_Pending.Count == 0)
        {
            request = default;
            return false;
        }
        request = s_Pending[0];
        s_Pending.RemoveAt(0);
        return true;
    }

    internal static void Reset() => s_Pending.Clear();
}
