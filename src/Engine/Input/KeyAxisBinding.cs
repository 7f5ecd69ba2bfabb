namespace Engine.Input;

/// <summary>Two keys that drive a virtual axis to -1 and +1; bindings of one axis add up, clamped to [-1, 1].</summary>
public sealed record KeyAxisBinding(string Axis, KeyCode Negative, KeyCode Positive);
