using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene (usually on the camera): positional sources are heard relative to the most
/// recently enabled listener. <see cref="Volume"/> scales everything; <see cref="Pause"/> holds every
/// source that does not ignore it. Main thread only.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> s_Enabled = new();
    private static float s_Volume = 1f;

    public static float Volume
    {
        get => s_Volume;
        set => s_Volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    public static bool Pause { get; set; }

    /// <summary>The listener in use, or null (then sources play unattenuated).</summary>
    public static AudioListener? Active => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    protected internal override void OnEnable()
    {
        s_Enabled.Remove(this);
        s_Enabled.Add(this);
    }

    protected internal override void OnDisable() => s_Enabled.Remove(this);

    internal static void ResetStatics()
    {
        s_Enabled.Clear();
        s_Volume = 1f;
        Pause = false;
    }
}
