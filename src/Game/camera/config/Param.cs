namespace Game.Character.Config;

/// <summary>One configuration parameter: a value object that serializes to an array whose element 0 names its kind.</summary>
public interface Param
{
    ConfigValue Type { get; }

    object[] Serialize();

    /// <summary>Reads elements 1.. of a serialized array; false (and no change) when they do not convert.</summary>
    bool Deserialize(IReadOnlyList<object?> values);

    /// <summary>This parameter becomes the blend of p0 and p1 at t (both of this kind).</summary>
    void Interpolate(Param p0, Param p1, float t);

    void Set(Param p);

    Param Clone();
}
