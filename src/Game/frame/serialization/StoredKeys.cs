namespace Game.Frame;

/// <summary>
/// Dictionary keys that would read as the format's own members ("$type", "$content", "$id", "$ref") are stored
/// with one more leading "$" ("$$type"); a key that already starts with "$" before such a name gets one more as
/// well, so every key reads back as it was written. Other keys are stored unchanged, so older texts read as before.
/// </summary>
internal static class StoredKeys
{
    public const string TypeMember = "$type";
    public const string ContentMember = "$content";
    public const string IdMember = "$id";
    public const string ReferenceMember = "$ref";

    /// <summary>Whether a member of a stored object is one of the format's own.</summary>
    public static bool IsReserved(string name) => name is TypeMember or ContentMember or IdMember or ReferenceMember;

    public static string Escape(string key) => IsDollarsBeforeReserved(key) ? "$" + key : key;

    public static string Unescape(string key) => key.Length > 1 && key[1] == '$' && IsDollarsBeforeReserved(key) ? key[1..] : key;

    private static bool IsDollarsBeforeReserved(string key)
    {
        var dollars = 0;
        while (dollars < key.Length && key[dollars] == '$')
        {
            dollars++;
        }

        return dollars > 0 && IsReserved(key[(dollars - 1)..]);
    }
}
