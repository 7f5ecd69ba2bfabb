namespace Engine.Resources;

/// <summary>
/// Base of typed, read-only data assets built in code (item lists, spawn lists, configurations) and made
/// loadable by path through <see cref="Resources.Register"/>.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name; registering a nameless asset gives it the last segment of its path.</summary>
    public string Name { get; set; } = string.Empty;
}
