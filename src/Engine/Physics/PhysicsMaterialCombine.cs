namespace Engine.Physics;

/// <summary>How the friction or bounciness of two touching colliders is combined; the higher rule of the two wins (Average &lt; Minimum &lt; Multiply &lt; Maximum).</summary>
public enum PhysicsMaterialCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}
