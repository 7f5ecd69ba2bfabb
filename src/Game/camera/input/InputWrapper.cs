using System.Numerics;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>Query switch of the desktop presets: named buttons and axes of the virtual input layer; touch gestures read nothing on the desktop.</summary>
public static class InputWrapper
{
    /// <summary>Set each frame from <see cref="InputManager.MobileInput"/>.</summary>
    public static bool Mobile { get; set; }

    public static bool GetButton(string name) => VirtualInput.GetButton(name);

    public static bool GetButtonDown(string name) => VirtualInput.GetButtonDown(name);

    public static bool GetButtonUp(string name) => VirtualInput.GetButtonUp(name);

    public static float GetAxis(string name) => VirtualInput.GetAxis(name);

    public static float GetZoom(string name) => 0f;

    public static float GetRotation(string name) => 0f;

    public static Vector2 GetPan(string name) => Vector2.Zero;
}
