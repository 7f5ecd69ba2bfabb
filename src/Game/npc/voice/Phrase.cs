using Engine.Audio;

namespace Game.Enemy;

/// <summary>The clips an NPC may say on one occasion, and the chance that a drawn clip is spoken.</summary>
[Serializable]
public sealed class Phrase
{
    public PhraseType Type;
    public AudioClip?[] Clips = [];

    /// <summary>0 to 1.</summary>
    public float ChanceToProc;
}
