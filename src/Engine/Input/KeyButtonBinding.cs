namespace Engine.Input;

/// <summary>A key that holds a virtual button.</summary>
public sealed record KeyButtonBinding(string Button, KeyCode Key);
