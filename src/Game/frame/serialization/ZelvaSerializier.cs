namespace Game.Frame;

/// <summary>
/// The type-recording JSON serializer of stored values and data assets. Every call uses a fresh
/// writer or reader, so nothing is shared between calls.
/// </summary>
public static class ZelvaSerializier
{
    /// <summary>The stored text of a value declared as object, so its runtime type is always recorded.</summary>
    public static string JSONSerialize(object? value) => StoredJsonWriter.Write(value, typeof(object), preserveReferences: false);

    /// <summary>
    /// The text of a value declared as <paramref name="declaredType"/> (no "$type" at the top when the
    /// runtime type is that type). With <paramref name="preserveReferences"/> every object repeated in
    /// the graph is written once with "$id" and referred to by "$ref".
    /// </summary>
    public static string JSONSerialize(object? value, Type declaredType, bool preserveReferences) =>
        StoredJsonWriter.Write(value, declaredType, preserveReferences);

    /// <summary>Builds the value of the recorded type; malformed or empty text throws <see cref="StoredJsonException"/>.</summary>
    public static object? JSONDeserialize(string text) => StoredValueBuilder.Build(StoredJsonParser.Parse(text), typeof(object));

    /// <summary>
    /// Builds the value of the recorded type like <see cref="JSONDeserialize(string)"/>, telling a stored null
    /// (true, null) from a value that could not be built (false).
    /// </summary>
    /// <exception cref="StoredJsonException">The text is empty or malformed.</exception>
    internal static bool TryDeserialize(string text, out object? value) =>
        StoredValueBuilder.TryBuild(StoredJsonParser.Parse(text), typeof(object), out value);

    /// <summary>Builds a value declared as T; the top level needs no "$type". A value that cannot be built gives the default.</summary>
    public static T? JSONDeserialize<T>(string text) =>
        StoredValueBuilder.Build(StoredJsonParser.Parse(text), typeof(T)) is T value ? value : default;
}
