using Engine.Core;
using Engine.Physics;
using Game.Enemy;

namespace Game.Character;

/// <summary>The proximity trigger around the player: a calm NPC that comes into it greets the player.</summary>
public class CharacterSensor : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => ProceedOnEnter(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A talking NPC on the collider's object or above it says its greeting when it may.</summary>
    public virtual void ProceedOnEnter(Collider other)
    {
        if (other.GameObject.GetComponentInParent<TalkingObject>() is { IsGreetingAvaible: true } talking)
        {
            talking.TalkPhraseOfType(PhraseType.Greeting);
        }
    }
}
