using Engine.Input;

namespace Game.PlayerControls;

/// <summary>A mouse button holding a button while the cursor is locked, or also while it is free with <see cref="WhileCursorFree"/>.</summary>
public sealed record MouseButtonEntry(string Button, MouseButton MouseButton, bool WhileCursorFree = false);
