namespace Game.Frame;

/// <summary>A stored text that is not JSON of the stored-value format.</summary>
public sealed class StoredJsonException(string message) : FormatException(message);
