/*
 * Gives fields and properties one face, so callers read and write a stored member without knowing
 * which it is.
 */
using System.Reflection;

namespace Game.Frame;

/// <summary>One stored member of a class or structure.</summary>
internal sealed class StoredMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    /// <summary>
    /// The name is passed in because it may differ from the field's, as x does for a vector's X.
    /// </summary>
    public StoredMember(string name, FieldInfo field)
    {
        Name = name;
        Type = field.FieldType;
        this.field = field;
    }

    public StoredMember(PropertyInfo property)
    {
        Name = property.Name;
        Type = property.PropertyType;
        this.property = property;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? GetValue(object owner) => field != null ? field.GetValue(owner) : property!.GetValue(owner);

    /// <summary>
    /// For a structure, owner must be its box, and the change lands in that box only.
    /// </summary>
    public void SetValue(object owner, object? value)
    {
        if (field != null)
        {
            field.SetValue(owner, value);
        }
        else
        {
            property!.SetValue(owner, value);
        }
    }
}
