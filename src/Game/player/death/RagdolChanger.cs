using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>A ragdoll template used instead of the body's own for a final fall by this damage type.</summary>
public sealed class RagdolChanger
{
    public DamageType LastHitDamageType;
    public GameObject? ChangedRagdoll;
}
