using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>What the player's actions may read of the character they run on.</summary>
public interface IPlayerContext
{
    GameObject Character { get; }
}
