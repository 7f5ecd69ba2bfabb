namespace Game.Character.CharacterController;

/// <summary>Runs the actions of a moment.</summary>
public interface IPlayerActionController
{
    void Init(IPlayerContext context);

    void PullActionTrigger(PlayerActionTriggerTypes trigger, object[] theObjects);
}
