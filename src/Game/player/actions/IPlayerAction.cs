namespace Game.Character.CharacterController;

/// <summary>One action run by a trigger with the objects of its moment (the vehicle).</summary>
public interface IPlayerAction
{
    void Init(IPlayerContext context);

    void Act(object[] theObjects);
}
