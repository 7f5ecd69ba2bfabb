namespace Game.Character;

/// <summary>The shared blood and sparks effects; each effect registers itself here when it is created.</summary>
public static class HitEffects
{
    public static IHitEffect? Blood { get; set; }

    public static IHitEffect? Sparks { get; set; }

    public static IHitEffect? Of(HitEffectType type) => type switch
    {
        HitEffectType.Blood => Blood,
        HitEffectType.Sparks => Sparks,
        _ => null,
    };
}
