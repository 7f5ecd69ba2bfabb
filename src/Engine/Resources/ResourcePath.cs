namespace Engine.Resources;

/// <summary>
/// Checks and normalises resource paths: relative, '/'-separated ('\' is accepted), no empty, "." or ".."
/// segments, no drive or stream separators, so a path can never leave the content root.
/// </summary>
internal static class ResourcePath
{
    /// <returns>The normalised path, or null with <paramref name="problem"/> set when the path is not acceptable.</returns>
    public static string? Normalize(string? path, out string problem)
    {
        problem = string.Empty;
        if (string.IsNullOrWhiteSpace(path))
        {
            problem = "the path is empty";
            return null;
        }
        var unified = path.Trim().Replace('\\', '/');
        if (unified.StartsWith('/') || Path.IsPathRooted(unified))
        {
            problem = "the path is absolute";
            return null;
        }
        if (unified.AsSpan().IndexOfAny(':', '\0') >= 0)
        {
            problem = "the path holds ':' or a zero character";
            return null;
        }
        foreach (var segment in unified.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                problem = "the path holds an empty, \".\" or \"..\" segment";
                return null;
            }
        }
        return unified;
    }

    /// <summary>The last segment of a normalised path.</summary>
    public static string LastSegment(string normalized) => normalized[(normalized.LastIndexOf('/') + 1)..];
}
