namespace Game.Character.CharacterController;

/// <summary>A list of actions run at one moment.</summary>
public interface IPlayerActionTrigger
{
    PlayerActionTriggerTypes GetType();

    void Init(IPlayerContext context);

    void Pull(object[] theObjects);

    void AddActions(IPlayerAction[] incActions);

    IPlayerAction[] GetActions();
}
