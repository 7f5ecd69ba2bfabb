using Engine.Core;

namespace Game.Character.Events;

/// <summary>Marks the object whose collider sets camera event triggers off.</summary>
public sealed class CameraTrigger : Component
{
}
