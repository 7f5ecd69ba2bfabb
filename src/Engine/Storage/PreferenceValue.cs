/*
 * Tags a value with its kind so that strings, integers and floats fit in one dictionary; the Of
 * overloads take the kind from the argument's type.
 */
namespace Engine.Storage;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, string? text, int integer, float number)
    {
        Kind = kind;
        Text = text;
        Int = integer;
        Float = number;
    }

    public PreferenceKind Kind { get; }

    /// <summary>
    /// Null for the other kinds, and in a default value, whose Kind reads as String.
    /// </summary>
    public string? Text { get; }

    public int Int { get; }

    public float Float { get; }

    public static PreferenceValue Of(string text) => new(PreferenceKind.String, text, 0, 0f);

    public static PreferenceValue Of(int integer) => new(PreferenceKind.Int, null, integer, 0f);

    public static PreferenceValue Of(float number) => new(PreferenceKind.Float, null, 0, number);
}
