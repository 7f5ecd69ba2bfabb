/*
 * Turns a parsed JSON tree into objects of a wanted type by recursion: TryBuildNode picks a branch
 * by node kind, and the object, array and pair branches call it again for their children. Failure
 * travels up as a false return, and the container holding the failed value decides whether to skip
 * it or put a default in its place. One instance serves one TryBuild call, and its id table links
 * references to objects created earlier in the same tree. Node order therefore matters: a
 * reference resolves only once the object with that id exists.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Game.Frame;

/// <summary>
/// Builds objects from parsed stored JSON. Types come from the declared types or from "$type"
/// names resolved through <see cref="ZelvaTypeRegistry"/> only. A value that does not fit its
/// declared type is left out: a member keeps its initial value, an element becomes the default.
/// Scene objects and components are never built.
/// </summary>
internal sealed class StoredValueBuilder
{
    /// <summary>
    /// Filled by Remember and read for references. It belongs to one build, so equal ids in two
    /// texts cannot mix.
    /// </summary>
    private readonly Dictionary<string, object> objectsById = new(StringComparer.Ordinal);

    /// <summary>
    /// Null comes back both for a stored null and for a value that could not be built; callers that
    /// must tell them apart use TryBuild.
    /// </summary>
    public static object? Build(JsonNode root, Type declaredType) => TryBuild(root, declaredType, out var value) ? value : null;

    /// <summary>Whether the value could be built; a stored null builds as null.</summary>
    public static bool TryBuild(JsonNode root, Type declaredType, out object? value) =>
        new StoredValueBuilder().TryBuildNode(root, declaredType, out value);

    private bool TryBuildNode(JsonNode node, Type declaredType, out object? value)
    {
        // Nullable is unwrapped because the later type checks compare against the plain type; a
        // boxed int also serves as an int? value.
        var declared = Nullable.GetUnderlyingType(declaredType) ?? declaredType;
        if (StoredShapes.Of(declared) == StoredShape.SceneObject)
        {
            value = null;
            return node.Kind == JsonKind.Null;
        }

        switch (node.Kind)
        {
            case JsonKind.Null:
                value = null;
                // Null fits reference types and Nullable. The second test is true only when
                // unwrapping changed the type, so null builds for int? but fails for int.
                return !declaredType.IsValueType || declared != declaredType;
            case JsonKind.Object:
                return TryBuildObject(node, declared, out value);
            case JsonKind.Array:
                return TryBuildArray(node, declared, out value);
            default:
                return TryBuildScalar(node, declared, out value);
        }
    }

    private bool TryBuildObject(JsonNode node, Type declared, out object? value)
    {
        value = null;
        var reference = node.Member(StoredKeys.ReferenceMember);
        // Only an object whose sole member is the reference counts as one. The target must already
        // be remembered and must fit the declared type, otherwise the value fails.
        if (reference != null && node.Members.Count == 1)
        {
            return reference.Kind == JsonKind.String
                && objectsById.TryGetValue(reference.Text, out value)
                && declared.IsInstanceOfType(value);
        }

        var type = declared;
        var typeName = node.LastMember(StoredKeys.TypeMember);
        if (typeName != null)
        {
            if (typeName.Kind != JsonKind.String
                || !ZelvaTypeRegistry.TryResolve(typeName.Text, out var recorded)
                || !declared.IsAssignableFrom(recorded))
            {
                return false;
            }

            type = recorded;
        }

        var content = node.Member(StoredKeys.ContentMember);
        if (content != null && IsWrapper(node))
        {
            // The wrapper gives a scalar or array a recorded type. With object declared, a bare 5
            // would build as int, but wrapped with the type name System.Int64 it builds as long.
            return TryBuildNode(content, type, out value);
        }

        // With neither a recorded nor a more specific declared type, the object is read as a
        // string-keyed dictionary.
        if (type == typeof(object))
        {
            type = typeof(Dictionary<string, object>);
        }

        var shape = StoredShapes.Of(type);
        if ((shape != StoredShape.Members && shape != StoredShape.StringKeyedDictionary) || !TryCreate(type, out var instance))
        {
            return false;
        }

        // The instance must be remembered before it is filled, so that a child referring back to
        // it finds this same instance and cycles close.
        Remember(node, instance);
        if (shape == StoredShape.StringKeyedDictionary)
        {
            FillDictionary(node, (IDictionary)instance, StoredShapes.DictionaryTypes(type).Value);
        }
        else
        {
            FillMembers(node, instance, type);
        }

        value = instance;
        return true;
    }

    private void FillDictionary(JsonNode node, IDictionary dictionary, Type valueType)
    {
        foreach (var (key, child) in node.Members)
        {
            if (StoredKeys.IsReserved(key))
            {
                // Reserved keys carry serializer data, not entries. Other keys are unescaped after
                // this test, so an escaped user key is not mistaken for a reserved one.
                continue;
            }

            if (TryBuildNode(child, valueType, out var entry))
            {
                // The indexer lets a repeated key replace the earlier entry, where Add would
                // throw. An entry that fails to build is left out altogether.
                dictionary[StoredKeys.Unescape(key)] = entry;
            }
        }
    }

    private void FillMembers(JsonNode node, object instance, Type type)
    {
        // The loop follows the type's stored members, not the text, so names the type does not
        // have are ignored and members absent from the text keep their initial values.
        foreach (var member in StoredMembers.Of(type))
        {
            var child = node.Member(member.Name);
            if (child != null && TryBuildNode(child, member.Type, out var memberValue))
            {
                try
                {
                    member.SetValue(instance, memberValue);
                }
                catch (Exception exception) when (exception is ArgumentException or TargetInvocationException)
                {
                    // A setter that refuses the value leaves the member as it was.
                }
            }
        }
    }

    private bool TryBuildArray(JsonNode node, Type declared, out object? value)
    {
        value = null;
        // An array with no known type becomes a List<object>, whose elements are in turn built by
        // their own kinds.
        var type = declared == typeof(object) ? typeof(List<object>) : declared;
        var shape = StoredShapes.Of(type);
        if (shape == StoredShape.PairDictionary)
        {
            return TryBuildPairs(node, type, out value);
        }

        if (shape != StoredShape.List)
        {
            return false;
        }

        var elementType = StoredShapes.ElementType(type);
        var elements = new object?[node.Items.Count];
        for (var i = 0; i < elements.Length; i++)
        {
            // A failed element keeps its place so that later indexes do not shift: [1,"x",3] read
            // as int[] gives 1, 0, 3.
            elements[i] = TryBuildNode(node.Items[i], elementType, out var element) ? element : DefaultOf(elementType);
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, elements.Length);
            for (var i = 0; i < elements.Length; i++)
            {
                array.SetValue(elements[i], i);
            }

            value = array;
            return true;
        }

        if (!TryCreate(type, out var instance))
        {
            return false;
        }

        // The cast relies on every non-array type of the List shape implementing IList.
        var list = (IList)instance;
        foreach (var element in elements)
        {
            list.Add(element);
        }

        value = list;
        return true;
    }

    /// <summary>
    /// Reads a dictionary stored as an array of objects with Key and Value members. A pair that is
    /// not an object, lacks either member or has a part that fails is skipped, and the rest still
    /// load.
    /// </summary>
    private bool TryBuildPairs(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (!TryCreate(type, out var instance))
        {
            return false;
        }

        var dictionary = (IDictionary)instance;
        var (keyType, valueType) = StoredShapes.DictionaryTypes(type);
        foreach (var pair in node.Items)
        {
            if (pair.Kind != JsonKind.Object)
            {
                continue;
            }

            var keyNode = pair.Member("Key");
            var valueNode = pair.Member("Value");
            if (keyNode != null && valueNode != null
                && TryBuildNode(keyNode, keyType, out var key) && key != null
                && TryBuildNode(valueNode, valueType, out var entry))
            {
                dictionary[key] = entry;
            }
        }

        value = dictionary;
        return true;
    }

    private static bool TryBuildScalar(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.Kind == JsonKind.Boolean)
        {
            if (type != typeof(bool) && type != typeof(object))
            {
                return false;
            }

            value = node.Boolean;
            return true;
        }

        return node.Kind == JsonKind.String ? TryReadString(node.Text, type, out value) : TryReadNumber(node, type, out value);
    }

    private static bool TryReadString(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string) || type == typeof(object))
        {
            value = text;
        }
        else if (type.IsEnum)
        {
            // The name check comes first because Enum.Parse alone would also accept numbers such
            // as "7" and comma-separated lists. Matching is exact, including case.
            if (Array.IndexOf(Enum.GetNames(type), text) >= 0)
            {
                value = Enum.Parse(type, text);
            }
        }
        else if (type == typeof(DateTime))
        {
            if (StoredTextFormat.TryParseDate(text, out var date))
            {
                value = date;
            }
        }
        else if (type == typeof(float) || type == typeof(double))
        {
            if (StoredTextFormat.TryParseNonFinite(text, out var number))
            {
                value = type == typeof(float) ? (object)(float)number : number;
            }
        }
        else if (type == typeof(char) && text.Length == 1)
        {
            value = text[0];
        }

        // No accepted string yields null, so null here means that the text did not fit the type.
        return value != null;
    }

    private static bool TryReadNumber(JsonNode node, Type type, out object? value)
    {
        value = null;
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(float) || type == typeof(double))
        {
            // A literal too large for the type is not that number; the infinities are stored as strings.
            var number = double.Parse(node.Text, NumberStyles.Float, culture);
            if (type == typeof(float))
            {
                // 1e300 is finite as a double but becomes infinity as a float, so it builds for
                // double and fails for float.
                value = float.IsFinite((float)number) ? (float)number : null;
            }
            else
            {
                value = double.IsFinite(number) ? number : null;
            }

            return value != null;
        }

        if (type == typeof(object))
        {
            // The narrowest of int, long and double that holds the number wins: 3 gives an int,
            // 3000000000 a long, and 10000000000000000000, beyond long, a double.
            if (node.IsInteger && int.TryParse(node.Text, NumberStyles.Integer, culture, out var small))
            {
                value = small;
            }
            else if (node.IsInteger && long.TryParse(node.Text, NumberStyles.Integer, culture, out var large))
            {
                value = large;
            }
            else
            {
                var number = double.Parse(node.Text, NumberStyles.Float, culture);
                value = double.IsFinite(number) ? number : null;
                return value != null;
            }

            return true;
        }

        // What passes is the integer types from byte to ulong. Enums and decimal are not
        // primitive, so numbers never build them.
        if (!node.IsInteger || !type.IsPrimitive || type == typeof(bool) || type == typeof(char) || type == typeof(nint) || type == typeof(nuint))
        {
            return false;
        }

        try
        {
            // Splitting by sign covers the full ranges of both long and ulong. ChangeType then
            // checks the target range: 300 for a byte or -1 for a uint overflows, and the value
            // fails.
            value = node.Text.StartsWith('-')
                ? Convert.ChangeType(long.Parse(node.Text, NumberStyles.Integer, culture), type, culture)
                : Convert.ChangeType(ulong.Parse(node.Text, NumberStyles.Integer, culture), type, culture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>A wrapped value holds "$content" and at most "$type"; an object with other members is a dictionary or record.</summary>
    private static bool IsWrapper(JsonNode node)
    {
        foreach (var (name, _) in node.Members)
        {
            if (name is not (StoredKeys.ContentMember or StoredKeys.TypeMember))
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(JsonNode node, object instance)
    {
        // If an id occurs twice, later references get the object created last.
        if (node.Member(StoredKeys.IdMember) is { Kind: JsonKind.String } id)
        {
            objectsById[id.Text] = instance;
        }
    }

    private static bool TryCreate(Type type, out object instance)
    {
        instance = null!;
        // These types cannot be instantiated, so they are refused before activation. On false the
        // instance is null despite its non-null type, and callers must not use it.
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
        {
            return false;
        }

        try
        {
            // Private parameterless constructors are accepted too. A missing or throwing
            // constructor makes the value fail instead of aborting the whole read.
            instance = Activator.CreateInstance(type, nonPublic: true)!;
            return true;
        }
        catch (Exception exception) when (exception is MissingMethodException or TargetInvocationException or MemberAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
