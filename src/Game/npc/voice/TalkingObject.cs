using Engine.Audio;
using Engine.Core;

namespace Game.Enemy;

/// <summary>
/// An NPC's voice. After each draw the NPC keeps quiet for the clip's length, twice that when the
/// clip was actually spoken.
/// </summary>
public sealed class TalkingObject : Component
{
    public const float SuccessfulPhraseCooldownCounter = 2f;

    public Phrase[] Phrases = [];

    /// <summary>Game time before which nothing is said.</summary>
    public float nextAvaibleTalkTime;

    /// <summary>Draws the clip and decides whether it is spoken; replace to make the draws predictable.</summary>
    public Random Random = RandomSources.Cosmetic;

    private AudioSource? audioSource;
    private BaseNPC? parentNPC;

    /// <summary>Whether the NPC is calm enough to greet: its quiet walker drives it.</summary>
    public bool IsGreetingAvaible
    {
        get
        {
            parentNPC ??= GameObject.GetComponentInParent<BaseNPC>();
            return parentNPC != null && parentNPC.CurrentControllerType == BaseNPC.NPCControllerType.Simple;
        }
    }

    /// <summary>Says a random clip of the first phrase of that type, unless the NPC still has to keep quiet.</summary>
    public void TalkPhraseOfType(PhraseType type)
    {
        var now = Time.GameTime;
        if (now < nextAvaibleTalkTime)
        {
            return;
        }

        var phrase = FirstOfType(type);
        if (phrase == null || phrase.Clips.Length == 0)
        {
            return;
        }

        var clip = phrase.Clips[Random.Next(phrase.Clips.Length)];
        if (clip == null)
        {
            return;
        }

        var cooldown = clip.Length;
        if (Random.NextSingle() <= phrase.ChanceToProc)
        {
            audioSource?.PlayOneShot(clip);
            cooldown *= SuccessfulPhraseCooldownCounter;
        }

        nextAvaibleTalkTime = now + cooldown;
    }

    protected override void Awake() => audioSource = GameObject.GetComponent<AudioSource>();

    private Phrase? FirstOfType(PhraseType type)
    {
        foreach (var phrase in Phrases)
        {
            if (phrase.Type == type)
            {
                return phrase;
            }
        }

        return null;
    }
}
