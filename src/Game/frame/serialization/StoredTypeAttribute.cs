namespace Game.Frame;

/// <summary>
/// Marks a type of this game that stored texts may name under "$type". <see cref="ZelvaTypeRegistry"/> registers
/// every marked type before the first read or write, whichever class is touched first.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class StoredTypeAttribute : Attribute
{
    /// <summary>Stored under the type's full name (a nested type as owner + "+" + name).</summary>
    public StoredTypeAttribute()
    {
    }

    /// <summary>Stored under a fixed name.</summary>
    public StoredTypeAttribute(string name) => Name = name;

    public string? Name { get; }
}
