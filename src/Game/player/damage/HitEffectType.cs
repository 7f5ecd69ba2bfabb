namespace Game.Character;

/// <summary>Which shared hit effect a damageable object shows where it is struck.</summary>
public enum HitEffectType
{
    Blood = 0,
    Sparks = 1,
}
