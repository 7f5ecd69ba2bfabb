using Engine.Input;

namespace Game.PlayerControls;

/// <summary>Two keys driving an axis to -1 and +1.</summary>
public sealed record KeyAxisEntry(string Axis, KeyCode Negative, KeyCode Positive);
