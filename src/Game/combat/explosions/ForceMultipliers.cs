namespace Game.Character;

/// <summary>How strongly a blast pushes each kind of body.</summary>
public sealed record ForceMultipliers
{
    public float car = 2f;
    public float motorcycle = 1.5f;
    public float human = 5f;
    public float ragdoll = 5f;
    public float PDO = 1.5f;
    public float hevyVehicle = 0.3f;
}
