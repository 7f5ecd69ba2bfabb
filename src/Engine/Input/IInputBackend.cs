namespace Engine.Input;

/// <summary>
/// A source of device input (the window, a scripted replay). <see cref="InputSystem"/> calls
/// <see cref="Poll"/> once at the start of every frame; the backend writes what is held now.
/// </summary>
public interface IInputBackend
{
    /// <summary>Writes the held keys, mouse state and touches of this frame into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);

    /// <summary>Asks the device to hide and hold the cursor (true) or free it.</summary>
    void SetCursorLocked(bool locked);
}
