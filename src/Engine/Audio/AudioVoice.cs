namespace Engine.Audio;

/// <summary>One playing instance of a clip on a source (its main clip or a one-shot).</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioClip Clip = null!;
    public float Time;
    public bool Loop;
    public bool Paused;
    public bool OneShot;
    public float VolumeScale = 1f;
    public float Volume;
    public float Pan;
}
