using Engine.Input;

namespace Game.PlayerControls;

/// <summary>A key holding a button.</summary>
public sealed record KeyButtonEntry(string Button, KeyCode Key);
