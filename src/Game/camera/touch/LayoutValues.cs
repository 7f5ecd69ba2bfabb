/*
 * Reads settings from a parsed JSON map by testing the stored object's runtime type; callers such
 * as Button.DeserializeJSON pass the current value as fallback, so a partial map changes only the
 * keys it holds.
 */
namespace Game.PlayerControls.TouchControls;

/// <summary>Typed reads of one control's layout map; a missing or mistyped key keeps the fallback.</summary>
public static class LayoutValues
{
    public static float Number(Dictionary<string, object> map, string key, float fallback) =>
        map.TryGetValue(key, out var value) ? value switch
        {
            float f when float.IsFinite(f) => f,
            double d when double.IsFinite(d) => (float)d,
            int i => i,
            long l => l,
            _ => fallback,
        } : fallback;

    /// <summary>
    /// A long outside the int range gives the fallback instead of wrapping, and so does a float or
    /// double such as 2.0.
    /// </summary>
    public static int Integer(Dictionary<string, object> map, string key, int fallback) =>
        map.TryGetValue(key, out var value) ? value switch
        {
            int i => i,
            long l and >= int.MinValue and <= int.MaxValue => (int)l,
            _ => fallback,
        } : fallback;

    public static bool Flag(Dictionary<string, object> map, string key, bool fallback) =>
        map.TryGetValue(key, out var value) && value is bool b ? b : fallback;

    public static string Text(Dictionary<string, object> map, string key, string fallback) =>
        map.TryGetValue(key, out var value) && value is string s ? s : fallback;
}
