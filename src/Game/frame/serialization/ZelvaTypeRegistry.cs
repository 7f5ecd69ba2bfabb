/*
 * Maps types to stored names and back, through two dictionaries that Register keeps one-to-one
 * under a single lock. Arrays, lists and dictionaries are not listed themselves: TryGetName
 * composes their names recursively from registered parts, and TryResolve takes such names apart
 * the same way. The static constructor registers the basic types and then the marked types of this
 * assembly, so it has finished before outside callers get an answer. Types from other assemblies
 * need their own Register call before a text names them.
 */
using System.Numerics;

namespace Game.Frame;

/// <summary>
/// The types a stored text may name under "$type". Reading builds only registered types, arrays of
/// them and lists and dictionaries over them; any other name is an unreadable value. The game's own
/// stored types carry <see cref="StoredTypeAttribute"/> and are registered with the built-in ones
/// before the registry answers its first question.
/// </summary>
public static class ZelvaTypeRegistry
{
    private const int MaxNameLength = 1024;
    /// <summary>
    /// Limits the nesting of generic arguments, and with it the recursion: generics at depths 0 to
    /// 7 resolve, and one at depth 8 is refused. Array suffixes do not count, but the name length
    /// bounds them.
    /// </summary>
    private const int MaxGenericDepth = 8;
    private const string ArraySuffix = "[]";

    /// <summary>
    /// Guards the two name maps. GenericDefinitions is read without it because nothing changes that
    /// table after initialization.
    /// </summary>
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Type> TypesByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, string> NamesByType = [];

    private static readonly Dictionary<string, Type> GenericDefinitions = new(StringComparer.Ordinal)
    {
        [NameOfDefinition(typeof(List<>))] = typeof(List<>),
        [NameOfDefinition(typeof(Dictionary<,>))] = typeof(Dictionary<,>),
    };

    /// <summary>
    /// The field initializers above run before this body, which Register depends on.
    /// </summary>
    static ZelvaTypeRegistry()
    {
        Register(typeof(object));
        Register(typeof(bool));
        Register(typeof(int));
        Register(typeof(long));
        Register(typeof(float));
        Register(typeof(double));
        Register(typeof(string));
        Register(typeof(DateTime));
        Register(typeof(Vector2));
        Register(typeof(Vector3));
        Register(typeof(Vector4));
        Register(typeof(Quaternion));
        foreach (var type in typeof(ZelvaTypeRegistry).Assembly.GetTypes())
        {
            if (type.GetCustomAttributes(typeof(StoredTypeAttribute), false) is [StoredTypeAttribute marked])
            {
                // A name clash among marked types throws here, inside the static constructor, so
                // every use of the class then fails with a TypeInitializationException.
                Register(type, marked.Name ?? type.FullName ?? type.Name);
            }
        }
    }

    /// <summary>Registers a type under its full name (a nested type as owner + "+" + name).</summary>
    public static void Register(Type type) => Register(type, type.FullName ?? type.Name);

    /// <summary>Registers a type under a fixed name; one name per type and one type per name.</summary>
    public static void Register(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Arrays and open generics are refused because their names are built from their parts.
        if (type.IsGenericTypeDefinition || type.IsArray || type.IsPointer || type.IsByRef)
        {
            throw new ArgumentException($"{type} cannot be registered by name", nameof(type));
        }

        lock (Gate)
        {
            var knownType = TypesByName.GetValueOrDefault(name);
            var knownName = NamesByType.GetValueOrDefault(type);
            // Repeating an identical registration is harmless. If just one side matches, as when
            // int is registered again under a second name, the call throws, since stored texts
            // would become ambiguous.
            if (knownType == type && knownName == name)
            {
                return;
            }

            if (knownType != null || knownName != null)
            {
                throw new ArgumentException($"Type name '{name}' or type {type} is already registered otherwise");
            }

            TypesByName.Add(name, type);
            NamesByType.Add(type, name);
        }
    }

    /// <summary>The stored name of a type; false for a type that is not registered.</summary>
    public static bool TryGetName(Type type, out string name)
    {
        lock (Gate)
        {
            if (NamesByType.TryGetValue(type, out var registered))
            {
                name = registered;
                return true;
            }
        }

        name = "";
        // Only one-dimensional, zero-based arrays have a stored form; a type such as int[,] falls
        // through and gets no name.
        if (type.IsSZArray)
        {
            if (!TryGetName(type.GetElementType()!, out var element))
            {
                return false;
            }

            name = element + ArraySuffix;
            return true;
        }

        if (!type.IsGenericType || !GenericDefinitions.ContainsValue(type.GetGenericTypeDefinition()))
        {
            return false;
        }

        var arguments = type.GetGenericArguments();
        var names = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!TryGetName(arguments[i], out var argument))
            {
                return false;
            }

            names[i] = "[" + argument + "]";
        }

        // Dictionary<string, int[]> becomes
        // System.Collections.Generic.Dictionary`2[[System.String],[System.Int32[]]]. No assembly
        // names are included, so TryResolve must look up each part itself.
        name = NameOfDefinition(type.GetGenericTypeDefinition()) + "[" + string.Join(",", names) + "]";
        return true;
    }

    /// <summary>The type a stored name stands for; false for any name that no registered type carries.</summary>
    public static bool TryResolve(string name, out Type type)
    {
        type = typeof(object);
        return name.Length <= MaxNameLength && TryResolve(name, 0, out type);
    }

    private static bool TryResolve(string name, int genericDepth, out Type type)
    {
        lock (Gate)
        {
            if (TypesByName.TryGetValue(name, out var registered))
            {
                type = registered;
                return true;
            }
        }

        type = typeof(object);
        // The last suffix is the outermost array, so System.Int32[][] strips to System.Int32[],
        // then to int, and is wrapped twice on the way back. Generic names end in "]]" and do not
        // match here.
        if (name.EndsWith(ArraySuffix, StringComparison.Ordinal))
        {
            // Ref structs cannot be array elements, so they are refused before MakeArrayType.
            if (!TryResolve(name[..^ArraySuffix.Length], genericDepth, out var element) || element.IsByRefLike)
            {
                return false;
            }

            type = element.MakeArrayType();
            return true;
        }

        var open = name.IndexOf('[');
        // This rejects names without a bracket, or with nothing before it, before the slice is
        // taken for the definition lookup.
        if (open <= 0 || genericDepth >= MaxGenericDepth || !name.EndsWith(']')
            || !GenericDefinitions.TryGetValue(name[..open], out var definition))
        {
            return false;
        }

        // The slice removes the outer brackets, leaving "[A],[B]" for the splitter. The count must
        // then match the definition: one for a list, two for a dictionary.
        var argumentNames = SplitArguments(name[(open + 1)..^1]);
        if (argumentNames == null || argumentNames.Count != definition.GetGenericArguments().Length)
        {
            return false;
        }

        var arguments = new Type[argumentNames.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!TryResolve(argumentNames[i], genericDepth + 1, out arguments[i]))
            {
                return false;
            }
        }

        try
        {
            type = definition.MakeGenericType(arguments);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Splits "[A],[B]" into A and B; null when the brackets do not pair up.</summary>
    private static List<string>? SplitArguments(string list)
    {
        var result = new List<string>();
        var i = 0;
        while (i < list.Length)
        {
            if (list[i] != '[')
            {
                return null;
            }

            var depth = 0;
            var start = i + 1;
            for (; i < list.Length; i++)
            {
                if (list[i] == '[')
                {
                    // Depth tracks nested brackets, so commas inside an argument do not split it:
                    // "[X[[A],[B]]],[C]" gives "X[[A],[B]]" and "C".
                    depth++;
                }
                else if (list[i] == ']' && --depth == 0)
                {
                    break;
                }
            }

            if (i >= list.Length)
            {
                return null;
            }

            result.Add(list[start..i]);
            i++;
            if (i < list.Length && list[i++] != ',')
            {
                return null;
            }
        }

        return result.Count > 0 ? result : null;
    }

    private static string NameOfDefinition(Type definition) => definition.FullName!;
}
