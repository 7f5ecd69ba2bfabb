using Engine.Core;

namespace Game.Enemy;

/// <summary>Marks the hips of a ragdoll that will not get up again (a blast pushes the marked body).</summary>
public sealed class RagdollMark : Component
{
}
