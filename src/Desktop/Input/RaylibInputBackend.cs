using System.Numerics;
using Engine.Input;
using static Raylib_cs.Raylib;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Desktop.Input;

/// <summary>
/// Reads the window's keyboard and mouse for the engine's input layer (polled by the input system at
/// the start of each frame). Positions are flipped to the engine's bottom-left origin. The mouse's left
/// button becomes touch 0 in the engine, so raylib's own touch emulation is not read.
/// </summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    private static readonly KeyCode[] Keys = RaylibKeys.All;

    public void Poll(InputFrame frame)
    {
        foreach (var key in Keys)
        {
            if (key == KeyCode.None) continue;
            frame.SetKey(key, IsKeyDown(RaylibKeys.ToRaylib(key)));
        }
        var height = GetScreenHeight();
        var position = GetMousePosition();
        var delta = GetMouseDelta();
        frame.MousePosition = new Vector2(position.X, height - position.Y);
        frame.MouseDelta = new Vector2(delta.X, -delta.Y);
        frame.MouseWheel = GetMouseWheelMove();
        frame.SetMouseButton(MouseButton.Left, IsMouseButtonDown(RaylibMouse.Left));
        frame.SetMouseButton(MouseButton.Right, IsMouseButtonDown(RaylibMouse.Right));
        frame.SetMouseButton(MouseButton.Middle, IsMouseButtonDown(RaylibMouse.Middle));
    }

    public void SetCursorLocked(bool locked)
    {
        if (!IsWindowReady()) return;
        if (locked) DisableCursor();
        else EnableCursor();
    }
}
