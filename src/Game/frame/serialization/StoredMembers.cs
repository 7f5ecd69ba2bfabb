/*
 * Works out by reflection which members of a type are stored and in what order. Of looks the type
 * up in the cache and runs Collect on a miss. Collect hands vectors and quaternions to
 * LowerCaseFields; for other types it walks from the type up through its bases twice, for
 * properties and then for fields, filtering with IsStored. StoredJsonWriter writes members in the
 * resulting order, so changing the order changes the stored text.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Game.Frame;

/// <summary>
/// The members a class or structure stores: public read-write properties, then public fields and
/// fields marked [JsonInclude], each group in declaration order with the type's own members before
/// its base type's. Static, constant, delegate, [NonSerialized] and [JsonIgnore] members are never stored.
/// </summary>
internal static class StoredMembers
{
    /// <summary>
    /// DeclaredOnly yields one type's members at a time, which the walk needs for its order;
    /// NonPublic brings in private fields marked [JsonInclude], those of base types among them.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> Cache = new();

    /// <summary>
    /// Threads meeting a new type together may each run Collect, but one array is kept and shared,
    /// so callers must not change it.
    /// </summary>
    public static StoredMember[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static StoredMember[] Collect(Type type)
    {
        if (IsNumericsVector(type))
        {
            return LowerCaseFields(type);
        }

        var members = new List<StoredMember>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var owner = type; owner != null && owner != typeof(object) && owner != typeof(ValueType); owner = owner.BaseType)
        {
            foreach (var property in InDeclarationOrder(owner.GetProperties(DeclaredInstance)))
            {
                // IsStored is tested first, so a member that is left out does not claim its name.
                // Among stored members of one name the most derived wins, and a property wins over
                // a field.
                if (IsStored(property) && names.Add(property.Name))
                {
                    members.Add(new StoredMember(property));
                }
            }
        }

        for (var owner = type; owner != null && owner != typeof(object) && owner != typeof(ValueType); owner = owner.BaseType)
        {
            foreach (var field in InDeclarationOrder(owner.GetFields(DeclaredInstance)))
            {
                if (IsStored(field) && names.Add(field.Name))
                {
                    members.Add(new StoredMember(field.Name, field));
                }
            }
        }

        return [.. members];
    }

    private static bool IsStored(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true }
        && property.SetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && !IsDelegate(property.PropertyType)
        && !property.IsDefined(typeof(JsonIgnoreAttribute));

    private static bool IsStored(FieldInfo field) =>
        !field.IsLiteral
        && (field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && !IsDelegate(field.FieldType)
        && !field.IsDefined(typeof(JsonIgnoreAttribute));

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    /// <summary>
    /// Reflection promises no order of its own, so the members are sorted by metadata token.
    /// </summary>
    private static IEnumerable<T> InDeclarationOrder<T>(T[] members) where T : MemberInfo =>
        members.OrderBy(member => member.MetadataToken);

    private static bool IsNumericsVector(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);

    /// <summary>Vectors and rotations are stored as {"x","y","z"} and {"x","y","z","w"}.</summary>
    private static StoredMember[] LowerCaseFields(Type type)
    {
        // Vector4 and Quaternion share the last case.
        string[] names = type == typeof(Vector2) ? ["X", "Y"] : type == typeof(Vector3) ? ["X", "Y", "Z"] : ["X", "Y", "Z", "W"];
        var members = new StoredMember[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            members[i] = new StoredMember(names[i].ToLowerInvariant(), type.GetField(names[i])!);
        }

        return members;
    }
}
