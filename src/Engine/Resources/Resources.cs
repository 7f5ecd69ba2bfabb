using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Loads packaged resources by path ("Config/ThirdPersonConfig"): text files under the content root, by default
/// <c>&lt;app folder&gt;/content/Resources/</c>, trying the extensions .json, .txt, .bytes and then none; and data
/// assets registered in code. A missing resource gives null; a path that is absolute or climbs out of the root
/// is logged as an error and gives null. Thread-safe.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = { ".json", ".txt", ".bytes", "" };
    private static string? chosenRoot;

    /// <summary>The code-built data assets that <see cref="Load{T}"/> finds before files.</summary>
    public static AssetRegistry Registry { get; } = new();

    /// <summary>The default content root: "content/Resources" beside the application.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content", "Resources");

    /// <summary>The content root in use, as an absolute path.</summary>
    public static string Root => Volatile.Read(ref chosenRoot) ?? Path.GetFullPath(DefaultRoot);

    /// <summary>Reads text resources from <paramref name="folder"/> from now on; null returns to the default root.</summary>
    public static void UseRoot(string? folder) =>
        Volatile.Write(ref chosenRoot, folder is null ? null : Path.GetFullPath(folder));

    /// <summary>Makes a code-built asset loadable by <paramref name="path"/>; see <see cref="AssetRegistry.Register"/>.</summary>
    public static void Register(string path, DataAsset asset) => Registry.Register(path, asset);

    /// <summary>
    /// The registered data asset under <paramref name="path"/> when it is a <typeparamref name="T"/>; otherwise, when
    /// a <see cref="TextAsset"/> is a <typeparamref name="T"/>, the text file of that path; otherwise null.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        var normalized = ResourcePath.Normalize(path, out var problem);
        if (normalized is null)
        {
            Log.Error($"Resources: cannot load '{path}': {problem}.");
            return null;
        }
        var registered = Registry.Get<T>(normalized);
        if (registered is not null)
        {
            return registered;
        }
        return typeof(T).IsAssignableFrom(typeof(TextAsset)) ? LoadTextAsset(normalized) as T : null;
    }

    /// <summary>The text of the resource file under <paramref name="path"/>, or null when there is none.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    private static TextAsset? LoadTextAsset(string normalized)
    {
        var root = Root;
        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        foreach (var extension in Extensions)
        {
            var file = Path.GetFullPath(Path.Combine(root, normalized + extension));
            if (!file.StartsWith(rootWithSeparator, StringComparison.Ordinal) || !File.Exists(file))
            {
                continue;
            }
            try
            {
                return new TextAsset(ResourcePath.LastSegment(normalized), File.ReadAllText(file), file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resources: cannot read '{file}': {e.Message}");
                return null;
            }
        }
        return null;
    }
}
