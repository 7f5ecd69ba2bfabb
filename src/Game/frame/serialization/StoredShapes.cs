/*
 * Maps a type to the layout it is written in and finds the declared key, value and element types
 * of collections, looking at the type alone and never at a value.
 */
using System.Collections;
using Engine.Core;

namespace Game.Frame;

/// <summary>Classifies types by their stored layout.</summary>
internal static class StoredShapes
{
    public static StoredShape Of(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTime))
        {
            return StoredShape.Scalar;
        }

        // Tested before the collection checks, so a scene object that also implements IList or
        // IDictionary still counts as a scene object.
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return StoredShape.SceneObject;
        }

        if (typeof(IDictionary).IsAssignableFrom(type))
        {
            // Dictionary<string, int> gives StringKeyedDictionary and Dictionary<int, string>
            // PairDictionary. A Hashtable declares no key type, so its key counts as object and it
            // becomes a PairDictionary too.
            return DictionaryTypes(type).Key == typeof(string) ? StoredShape.StringKeyedDictionary : StoredShape.PairDictionary;
        }

        if (type.IsSZArray || typeof(IList).IsAssignableFrom(type))
        {
            return StoredShape.List;
        }

        return StoredShape.Members;
    }

    /// <summary>The declared key and value types of a dictionary type.</summary>
    public static (Type Key, Type Value) DictionaryTypes(Type type)
    {
        var generic = GenericInterface(type, typeof(IDictionary<,>));
        if (generic == null)
        {
            return (typeof(object), typeof(object));
        }

        var arguments = generic.GetGenericArguments();
        return (arguments[0], arguments[1]);
    }

    /// <summary>The declared element type of an array or list type.</summary>
    public static Type ElementType(Type type) =>
        type.IsSZArray ? type.GetElementType()! : GenericInterface(type, typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);

    /// <summary>
    /// GetInterfaces leaves out the type itself, so a type that already is the wanted interface is
    /// tested first. With several matches the first one found is returned.
    /// </summary>
    private static Type? GenericInterface(Type type, Type definition)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
        {
            return type;
        }

        foreach (var candidate in type.GetInterfaces())
        {
            if (candidate.IsGenericType && candidate.GetGenericTypeDefinition() == definition)
            {
                return candidate;
            }
        }

        return null;
    }
}
