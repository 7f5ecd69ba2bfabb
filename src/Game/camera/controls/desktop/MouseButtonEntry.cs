using Engine.Input;

namespace Game.PlayerControls;

/// <summary>A mouse button holding a button while the cursor is locked.</summary>
public sealed record MouseButtonEntry(string Button, MouseButton MouseButton);
