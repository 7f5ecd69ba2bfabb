/*
 * Turns a value into JSON text by walking it recursively, with one StringBuilder per Write call.
 * WriteValue asks StoredShapes for the layout of the runtime type and passes the value to
 * WriteObject, WriteList, WritePairs or WriteScalar; the first three come back to WriteValue for
 * what they hold, handing down the declared type. Two collections keyed by identity deal with
 * repeated objects: ids knows those already given a number, open those still being written. An
 * exception leaves no result, as the builder is dropped with the writer.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Game.Frame;

/// <summary>
/// Writes the compact stored JSON of a value. A value whose runtime type differs from its declared
/// type records the type: an object gets "$type" as its last member, any other JSON is wrapped as
/// {"$content":...,"$type":...}. With references preserved, each object gets "$id" when first
/// written and is written as {"$ref":id} afterwards. Scene objects and components are never
/// stored: they are written as null.
/// </summary>
internal sealed class StoredJsonWriter
{
    private readonly StringBuilder builder = new();
    private readonly bool preserveReferences;
    /// <summary>
    /// Compares by identity, so two equal but separate objects get separate numbers. Only
    /// WriteObject fills it, and only with references preserved.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The objects, lists and dictionaries on the path from the root to the current value. Each is
    /// removed once written, so one object may appear twice side by side but not inside itself.
    /// </summary>
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);

    private StoredJsonWriter(bool preserveReferences) => this.preserveReferences = preserveReferences;

    public static string Write(object? value, Type declaredType, bool preserveReferences)
    {
        var writer = new StoredJsonWriter(preserveReferences);
        writer.WriteValue(value, declaredType);
        return writer.builder.ToString();
    }

    private void WriteValue(object? value, Type declaredType)
    {
        if (value == null)
        {
            builder.Append("null");
            return;
        }

        var type = value.GetType();
        // A boxed int? has the runtime type int, so the declared type is unwrapped before
        // comparing. The number 5 declared as int? gives 5; declared as object it gives
        // {"$content":5,"$type":...}.
        var typed = type != (Nullable.GetUnderlyingType(declaredType) ?? declaredType);
        var shape = StoredShapes.Of(type);
        // Tested before anything typed is written, so a scene object declared as object becomes a
        // bare null and its type needs no registered name.
        if (shape == StoredShape.SceneObject)
        {
            builder.Append("null");
            return;
        }
        // These layouts are JSON objects already and take "$type" among their members, so they
        // bypass the wrapper below.
        if (shape is StoredShape.Members or StoredShape.StringKeyedDictionary)
        {
            WriteObject(value, type, shape, typed);
            return;
        }

        if (typed)
        {
            builder.Append("{\"$content\":");
        }

        if (shape == StoredShape.Scalar)
        {
            WriteScalar(value, type);
        }
        else
        {
            // Lists and pair dictionaries get no "$id", so open guards them whether or not
            // references are preserved.
            Enter(value);
            if (shape == StoredShape.List)
            {
                WriteList((IList)value, StoredShapes.ElementType(type));
            }
            else
            {
                WritePairs((IDictionary)value, StoredShapes.DictionaryTypes(type));
            }

            open.Remove(value);
        }

        if (typed)
        {
            builder.Append(",\"$type\":");
            StoredTextFormat.AppendString(builder, NameOf(type));
            builder.Append('}');
        }
    }

    private void WriteObject(object value, Type type, StoredShape shape, bool typed)
    {
        var first = true;
        // A structure has no lasting identity: reading it from a member makes a new box each time,
        // so its id could not be found again.
        if (preserveReferences && !type.IsValueType)
        {
            if (ids.TryGetValue(value, out var known))
            {
                builder.Append("{\"$ref\":");
                StoredTextFormat.AppendString(builder, known.ToString(CultureInfo.InvariantCulture));
                builder.Append('}');
                return;
            }

            // Registered before the members are written, so a member leading back to this object
            // finds the id and becomes a "$ref" instead of recursing. Numbers start at 1.
            var id = ids.Count + 1;
            ids.Add(value, id);
            builder.Append("{\"$id\":");
            StoredTextFormat.AppendString(builder, id.ToString(CultureInfo.InvariantCulture));
            first = false;
        }
        else
        {
            builder.Append('{');
        }

        Enter(value);
        if (shape == StoredShape.StringKeyedDictionary)
        {
            var valueType = StoredShapes.DictionaryTypes(type).Value;
            var entries = ((IDictionary)value).GetEnumerator();
            while (entries.MoveNext())
            {
                // A key that looks like one of the format's own members must not be mistaken for
                // it: the key "$type" is written as "$$type".
                WriteMember(ref first, StoredKeys.Escape((string)entries.Key), entries.Value, valueType);
            }
        }
        else
        {
            foreach (var member in StoredMembers.Of(type))
            {
                WriteMember(ref first, member.Name, member.GetValue(value), member.Type);
            }
        }

        open.Remove(value);
        if (typed)
        {
            // With no id and no members nothing precedes "$type", and a comma would break the
            // JSON.
            if (!first)
            {
                builder.Append(',');
            }

            builder.Append("\"$type\":");
            StoredTextFormat.AppendString(builder, NameOf(type));
        }

        builder.Append('}');
    }

    /// <summary>
    /// The flag is shared with the caller by reference, so the comma depends on what the object
    /// already holds, "$id" included.
    /// </summary>
    private void WriteMember(ref bool first, string name, object? value, Type declaredType)
    {
        if (!first)
        {
            builder.Append(',');
        }

        first = false;
        StoredTextFormat.AppendString(builder, name);
        builder.Append(':');
        WriteValue(value, declaredType);
    }

    private void WriteList(IList list, Type elementType)
    {
        builder.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                builder.Append(',');
            }

            // A list without a generic element type, such as ArrayList, declares its elements as
            // object, so a number or string in it is wrapped with its type.
            WriteValue(list[i], elementType);
        }

        builder.Append(']');
    }

    /// <summary>
    /// Serves keys not declared as string, which cannot be JSON member names: a Dictionary&lt;int,
    /// bool&gt; holding 1 and true gives [{"Key":1,"Value":true}].
    /// </summary>
    private void WritePairs(IDictionary dictionary, (Type Key, Type Value) declared)
    {
        builder.Append('[');
        var first = true;
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            if (!first)
            {
                builder.Append(',');
            }

            first = false;
            builder.Append("{\"Key\":");
            WriteValue(entries.Key, declared.Key);
            builder.Append(",\"Value\":");
            WriteValue(entries.Value, declared.Value);
            builder.Append('}');
        }

        builder.Append(']');
    }

    private void WriteScalar(object value, Type type)
    {
        switch (value)
        {
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case float single:
                StoredTextFormat.AppendFloat(builder, single);
                break;
            case double number:
                StoredTextFormat.AppendDouble(builder, number);
                break;
            case string text:
                StoredTextFormat.AppendString(builder, text);
                break;
            case DateTime date:
                StoredTextFormat.AppendString(builder, StoredTextFormat.FormatDate(date));
                break;
            case Enum:
                // Enums are stored by name, so renaming a constant changes the stored text. A
                // value without a name of its own, such as an undefined combination of flags,
                // becomes null.
                var name = Enum.GetName(type, value);
                if (name == null)
                {
                    builder.Append("null");
                }
                else
                {
                    StoredTextFormat.AppendString(builder, name);
                }

                break;
            case char character:
                StoredTextFormat.AppendString(builder, character.ToString());
                break;
            // Integer types end up here; the invariant culture keeps their text independent of
            // regional settings.
            default:
                builder.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Enter(object value)
    {
        // Add returns false when the value is already open, which means it contains itself;
        // without the throw the recursion would not end.
        if (!open.Add(value))
        {
            throw new InvalidOperationException($"A {value.GetType()} refers to itself; it can be written only with references preserved");
        }
    }

    /// <summary>
    /// Called only where the runtime type differs from the declared one, so an unregistered type
    /// can be written as long as the two agree.
    /// </summary>
    private static string NameOf(Type type) =>
        ZelvaTypeRegistry.TryGetName(type, out var name)
            ? name
            : throw new InvalidOperationException($"{type} is not registered as a stored type");
}
