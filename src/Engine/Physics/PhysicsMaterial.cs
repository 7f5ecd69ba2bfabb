using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Surface properties of a collider, shared between colliders like any asset. Friction is a
/// coefficient (0 slides freely, 1 is rubber on concrete) combined by <see cref="FrictionCombine"/>;
/// bounciness is in [0, 1]. The solver keeps one bounciness per body (its bounciest collider's)
/// and two touching bodies bounce with the larger, whatever <see cref="BounceCombine"/> says.
/// Bounciness changes take effect for contacts that begin afterwards. Main thread only.
/// </summary>
[SharedAsset]
public sealed class PhysicsMaterial
{
    private float dynamicFriction = 0.6f;
    private float staticFriction = 0.6f;
    private float bounciness;

    public PhysicsMaterial(string name = "Material") => Name = name;

    /// <summary>The surface used by colliders without a material.</summary>
    public static PhysicsMaterial Default { get; } = new("Default");

    public string Name { get; set; }

    /// <summary>Friction while sliding, at least 0.</summary>
    public float DynamicFriction
    {
        get => dynamicFriction;
        set => dynamicFriction = Math.Max(0f, value);
    }

    /// <summary>Friction at rest, at least 0; the solver uses the larger of the two frictions.</summary>
    public float StaticFriction
    {
        get => staticFriction;
        set => staticFriction = Math.Max(0f, value);
    }

    /// <summary>Fraction of the approach speed kept after a hit, in [0, 1].</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(value, 0f, 1f);
    }

    public PhysicsMaterialCombine FrictionCombine { get; set; } = PhysicsMaterialCombine.Average;

    public PhysicsMaterialCombine BounceCombine { get; set; } = PhysicsMaterialCombine.Average;

    internal float Friction => Math.Max(dynamicFriction, staticFriction);

    internal static float Combine(float a, PhysicsMaterialCombine ruleA, float b, PhysicsMaterialCombine ruleB)
        => (PhysicsMaterialCombine)Math.Max((int)ruleA, (int)ruleB) switch
        {
            PhysicsMaterialCombine.Minimum => Math.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
