namespace Game.Tests.Layering;

/// <summary>One C# file of the game; <see cref="Path"/> is relative to src/Game with forward slashes.</summary>
public sealed record SourceFile(string Path, string Text)
{
    /// <summary>The top-level folder the file lives in, or "(root)" for a file directly in src/Game.</summary>
    public string Folder => Path.IndexOf('/') is var slash and > 0 ? Path[..slash] : "(root)";
}
