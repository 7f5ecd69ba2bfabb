namespace Engine.Audio;

/// <summary>Volume group a source plays in.</summary>
public enum AudioGroup
{
    Sound,
    Music,
}
