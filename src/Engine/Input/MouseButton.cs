namespace Engine.Input;

/// <summary>Mouse buttons; the values index <see cref="Input.GetMouseButton(MouseButton)"/>.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
