using Engine.Core;

namespace Game.Character;

/// <summary>Marks the player's collider for quest points and other triggers.</summary>
public sealed class CharacterSource : Component
{
}
