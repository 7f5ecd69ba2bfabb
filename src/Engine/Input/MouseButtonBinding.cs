namespace Engine.Input;

/// <summary>
/// A mouse button that holds a virtual button. With <see cref="OnlyWhileCursorLocked"/> it acts only
/// in mouse-look mode, so clicks on the on-screen controls do not also fire it.
/// </summary>
public sealed record MouseButtonBinding(string Button, MouseButton MouseButton, bool OnlyWhileCursorLocked = true);
