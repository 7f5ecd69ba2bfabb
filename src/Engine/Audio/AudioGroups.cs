/*
 * Keeps one gain per group, which AudioSystem multiplies into a voice's volume when it starts or
 * advances, so changes reach playing sounds at the next update.
 */
namespace Engine.Audio;

/// <summary>Volume factors (0..1) of the sound and music groups. Main thread only.</summary>
public static class AudioGroups
{
    private static float s_Sound = 1f;
    private static float s_Music = 1f;

    public static float GetVolume(AudioGroup group) => group == AudioGroup.Music ? s_Music : s_Sound;

    public static void SetVolume(AudioGroup group, float volume)
    {
        // NaN and infinities become 0, so a bad value silences the group.
        var v = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);
        if (group == AudioGroup.Music) s_Music = v;
        else s_Sound = v;
    }

    internal static void Reset()
    {
        s_Sound = 1f;
        s_Music = 1f;
    }
}
