using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>Opens raylib's audio device; when none is ready the game runs silent.</summary>
internal static class AudioDevice
{
    public static bool IsReady { get; private set; }

    public static void Open()
    {
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        Console.WriteLine(IsReady ? "Audio: device ready." : "Audio: no device ready; running silent.");
    }

    public static void Close()
    {
        if (IsReady) CloseAudioDevice();
        IsReady = false;
    }
}
