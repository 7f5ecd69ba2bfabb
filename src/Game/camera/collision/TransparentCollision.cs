using Engine.Core;

namespace Game.Character.CollisionSystem;

/// <summary>Marks a see-through occluder: it fades instead of pushing the camera forward.</summary>
public sealed class TransparentCollision : Component
{
}
