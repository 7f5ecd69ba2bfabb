/*
 * Holds the character's action lists by vehicle moment and runs the list of the moment that is
 * pulled. Awake calls Init, which fills the map from the authored triggers and sets up their
 * actions; PullActionTrigger then passes its objects to the mapped trigger and ignores a moment
 * without one.
 */
using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>The character's action triggers by moment; a moment authored twice runs both lists.</summary>
public sealed class PlayerActionController : Component, IPlayerActionController, IPlayerContext
{
    public PlayerActionTrigger[] triggers = [];

    [NonSerialized] private readonly Dictionary<PlayerActionTriggerTypes, PlayerActionTrigger> triggersMap = new();

    public GameObject Character => GameObject;

    public void Init(IPlayerContext context)
    {
        triggersMap.Clear();
        foreach (var trigger in triggers)
        {
            if (triggersMap.TryGetValue(trigger.GetType(), out var mapped))
            {
                mapped.AddActions(trigger.AuthoredActions);
            }
            else
            {
                triggersMap[trigger.GetType()] = trigger;
            }
        }

        // Set-up waits until the merging is done, because a trigger's Init builds its working list
        // from the actions added so far.
        foreach (var trigger in triggersMap.Values)
        {
            trigger.Init(context);
        }
    }

    public void PullActionTrigger(PlayerActionTriggerTypes trigger, object[] theObjects)
    {
        if (triggersMap.TryGetValue(trigger, out var mapped))
        {
            mapped.Pull(theObjects);
        }
    }

    protected override void Awake() => Init(GameObject.GetComponent<IPlayerContext>() ?? this);
}
