namespace Game.Character.Modes;

/// <summary>Developer keys (O: orthographic camera) work only in debug builds.</summary>
public static class DebugKeys
{
#if DEBUG
    public static bool Enabled { get; set; } = true;
#else
    public static bool Enabled { get; set; }
#endif
}
