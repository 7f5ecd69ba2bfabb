namespace Engine.Physics;

/// <summary>A touching collider pair remembered between steps, with the bodies it had (colliders lose theirs when removed).</summary>
internal struct PairState
{
    public Collider A;
    public Collider B;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public int LastStep;
}
