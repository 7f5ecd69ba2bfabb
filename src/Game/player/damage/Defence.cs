namespace Game.Character;

/// <summary>
/// Reduction factors per damage type, authored with each damageable object. Values written through
/// <see cref="SetValue"/> are clamped to the limits as they stand at that moment.
/// </summary>
[Serializable]
public sealed class Defence
{
    public List<DefencePrimitive> defencePrimitives = [];
    public float MinLimit;
    public float MaxLimit = 1f;

    public void Init(int capacity) => defencePrimitives.EnsureCapacity(capacity);

    /// <summary>The factor of the last record of that type; 0 when there is none.</summary>
    public float GetValue(DamageType damageType)
    {
        for (var i = defencePrimitives.Count - 1; i >= 0; i--)
        {
            if (defencePrimitives[i].DamageType == damageType)
            {
                return defencePrimitives[i].DefenceMultiplier;
            }
        }

        return 0f;
    }

    /// <summary>Writes the clamped value into the first record of that type, or appends one.</summary>
    public void SetValue(DamageType damageType, float value)
    {
        var clamped = Math.Clamp(value, MinLimit, Math.Max(MinLimit, MaxLimit));
        foreach (var primitive in defencePrimitives)
        {
            if (primitive.DamageType == damageType)
            {
                primitive.DefenceMultiplier = clamped;
                return;
            }
        }

        defencePrimitives.Add(new DefencePrimitive(damageType, clamped));
    }

    /// <summary>Takes the other's limits, then each of its values; records the other lacks stay.</summary>
    public void Set(Defence other)
    {
        MinLimit = other.MinLimit;
        MaxLimit = other.MaxLimit;
        foreach (var primitive in other.defencePrimitives.ToArray())
        {
            SetValue(primitive.DamageType, primitive.DefenceMultiplier);
        }
    }

    /// <summary>Sums the limits, then adds each of the other's values to this one's.</summary>
    public void Add(Defence other)
    {
        MinLimit += other.MinLimit;
        MaxLimit += other.MaxLimit;
        foreach (var primitive in other.defencePrimitives.ToArray())
        {
            SetValue(primitive.DamageType, GetValue(primitive.DamageType) + primitive.DefenceMultiplier);
        }
    }

    /// <summary>Subtracts each of the other's values from this one's; the limits stay.</summary>
    public void Sub(Defence other)
    {
        foreach (var primitive in other.defencePrimitives.ToArray())
        {
            SetValue(primitive.DamageType, GetValue(primitive.DamageType) - primitive.DefenceMultiplier);
        }
    }

    public static Defence operator +(Defence a, Defence b)
    {
        var result = Copy(a);
        result.Add(b);
        return result;
    }

    public static Defence operator -(Defence a, Defence b)
    {
        var result = Copy(a);
        result.Sub(b);
        return result;
    }

    public static Defence operator *(Defence a, float k)
    {
        var result = Copy(a);
        foreach (var primitive in result.defencePrimitives.ToArray())
        {
            result.SetValue(primitive.DamageType, primitive.DefenceMultiplier * k);
        }

        return result;
    }

    private static Defence Copy(Defence source)
    {
        var copy = new Defence();
        copy.Set(source);
        return copy;
    }
}
