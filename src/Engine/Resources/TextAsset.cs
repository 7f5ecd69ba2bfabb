namespace Engine.Resources;

/// <summary>A packaged text resource: its name (the last path segment, without extension) and its whole text.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text, string? source = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(text);
        Name = name;
        Text = text;
        Source = source ?? name;
    }

    public string Name { get; }

    public string Text { get; }

    /// <summary>Where the text was read from: the file's full path, or the name for a text made in code.</summary>
    public string Source { get; }
}
