using Engine.Core;
using Engine.Physics;
using Game.Enemy;
using Game.Vehicle;

namespace Game.Character;

/// <summary>The proximity trigger around the player: a calm NPC that comes into it greets the player, a vehicle in it is offered.</summary>
public class CharacterSensor : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => ProceedOnEnter(other);

    public void OnTriggerStay(Collider other) => ProceedOnStay(other);

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A vehicle in the trigger is offered to the player, or avoided while the player walks to one.</summary>
    public virtual void ProceedOnStay(Collider other)
    {
        if (other.GameObject.GetComponentInParent<DrivableVehicle>() is not { } vehicle || PlayerInteractionsManager.InstanceOrNull is not { } interactions)
        {
            return;
        }

        if (interactions.Player is { MoveToCar: true })
        {
            interactions.AddObstacle(vehicle);
        }
        else
        {
            interactions.NewNearestVehicle(vehicle);
        }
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
