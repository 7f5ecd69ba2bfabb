namespace Game.Effects;

/// <summary>What a collider in a blast stands for.</summary>
public enum ExplodableTypes
{
    None = 0,
    Rigidbody = 1,
    HitEntity = 2,
    BodyPartDMGReceiver = 3,
    PDO = 4,
    Ragdoll = 5,
    RagdollReciever = 6,
}
