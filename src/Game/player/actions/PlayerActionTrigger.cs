namespace Game.Character.CharacterController;

/// <summary>An authored trigger: its moment and its action components, run in order.</summary>
[Serializable]
public sealed class PlayerActionTrigger : IPlayerActionTrigger
{
    public PlayerActionTriggerTypes triggerType;
    public BasePlayerAction[] actions = [];

    [NonSerialized] private IPlayerAction[] playerActions = [];
    [NonSerialized] private IPlayerAction[] pendingActions = [];

    public new PlayerActionTriggerTypes GetType() => triggerType;

    /// <summary>The working list: the authored actions, then those added for a repeated moment; each is set up.</summary>
    public void Init(IPlayerContext context)
    {
        // A copied character comes without the runtime lists.
        pendingActions ??= [];
        var list = new IPlayerAction[actions.Length + pendingActions.Length];
        actions.CopyTo(list, 0);
        pendingActions.CopyTo(list, actions.Length);
        playerActions = list;
        foreach (var action in list)
        {
            action.Init(context);
        }
    }

    public void Pull(object[] theObjects)
    {
        foreach (var action in playerActions)
        {
            action.Act(theObjects);
        }
    }

    public void AddActions(IPlayerAction[] incActions)
    {
        pendingActions ??= [];
        var list = new IPlayerAction[pendingActions.Length + incActions.Length];
        pendingActions.CopyTo(list, 0);
        incActions.CopyTo(list, pendingActions.Length);
        pendingActions = list;
    }

    public IPlayerAction[] GetActions() => playerActions;

    /// <summary>The authored actions, for a trigger of the same moment to take over.</summary>
    internal IPlayerAction[] AuthoredActions => actions;
}
