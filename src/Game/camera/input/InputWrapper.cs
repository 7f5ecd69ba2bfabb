using System.Numerics;
using Engine.Input;
using Game.PlayerControls.TouchControls;

namespace Game.PlayerControls;

/// <summary>
/// Query switch of the desktop presets: with <see cref="Mobile"/> the touch-control host answers; otherwise the
/// named buttons and axes of the virtual input layer, and touch gestures read nothing.
/// </summary>
public static class InputWrapper
{
    /// <summary>Set each frame from <see cref="InputManager.MobileInput"/>.</summary>
    public static bool Mobile { get; set; }

    public static bool GetButton(string name) => Mobile ? MobileControls.Instance.GetButton(name) : VirtualInput.GetButton(name);

    public static bool GetButtonDown(string name) => Mobile ? MobileControls.Instance.GetButtonDown(name) : VirtualInput.GetButtonDown(name);

    public static bool GetButtonUp(string name) => Mobile ? MobileControls.Instance.GetButtonUp(name) : VirtualInput.GetButtonUp(name);

    public static float GetAxis(string name) => Mobile ? MobileControls.Instance.GetAxis(name) : VirtualInput.GetAxis(name);

    public static float GetZoom(string name) => Mobile ? MobileControls.Instance.GetZoom(name) : 0f;

    public static float GetRotation(string name) => Mobile ? MobileControls.Instance.GetRotation(name) : 0f;

    public static Vector2 GetPan(string name) => Mobile ? MobileControls.Instance.GetPan(name) : Vector2.Zero;
}
