using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// Named virtual axes and buttons: on-screen widgets and the keyboard/mouse map write them, game code
/// reads them. An axis reads the widget's value when it is not zero, else the keyboard/mouse value;
/// a button is held while a widget or the keyboard/mouse map holds it. Down and up are true only in
/// the frame of the change. Unknown names read 0 and not pressed. Main thread only.
/// </summary>
public static class VirtualInput
{
    private static readonly Dictionary<string, VirtualAxis> s_Axes = new();
    private static readonly Dictionary<string, float> s_DeviceAxes = new();
    private static readonly Dictionary<string, VirtualButtonState> s_Buttons = new();

    public static bool AxisExists(string name) => s_Axes.ContainsKey(name);

    /// <summary>The registered axis of that name, or null.</summary>
    public static VirtualAxis? FindAxis(string name) => s_Axes.GetValueOrDefault(name);

    /// <summary>Removes the name; the axis object that held it stops being read.</summary>
    public static void UnregisterAxis(string name)
    {
        if (s_Axes.Remove(name, out var axis)) axis.IsRegistered = false;
    }

    /// <summary>Sets the widget value of an axis, registering the name first when nobody holds it.</summary>
    public static void SetAxis(string name, float value)
    {
        var axis = FindAxis(name) ?? new VirtualAxis(name);
        axis.Update(value);
    }

    public static float GetAxis(string name)
    {
        if (s_Axes.TryGetValue(name, out var axis) && axis.Value != 0f) return axis.Value;
        return s_DeviceAxes.GetValueOrDefault(name);
    }

    /// <summary>A widget presses the button (held until <see cref="ReleaseButton"/>).</summary>
    public static void PressButton(string name)
    {
        var state = GetState(name);
        state.WidgetHeld = true;
        state.Refresh(Time.FrameCount);
    }

    public static void ReleaseButton(string name)
    {
        var state = GetState(name);
        state.WidgetHeld = false;
        state.Refresh(Time.FrameCount);
    }

    /// <summary>Held now.</summary>
    public static bool GetButton(string name) => s_Buttons.TryGetValue(name, out var s) && s.Held;

    /// <summary>Went down in the current frame.</summary>
    public static bool GetButtonDown(string name) => s_Buttons.TryGetValue(name, out var s) && s.DownFrame == Time.FrameCount;

    /// <summary>Went up in the current frame.</summary>
    public static bool GetButtonUp(string name) => s_Buttons.TryGetValue(name, out var s) && s.UpFrame == Time.FrameCount;

    /// <summary>Keyboard/mouse layer of an axis; written by <see cref="KeyboardMouseMap"/>.</summary>
    public static void SetDeviceAxis(string name, float value) => s_DeviceAxes[name] = float.IsFinite(value) ? value : 0f;

    /// <summary>Keyboard/mouse layer of a button; written by <see cref="KeyboardMouseMap"/>.</summary>
    public static void SetDeviceButton(string name, bool held)
    {
        if (!held && !s_Buttons.ContainsKey(name)) return;
        var state = GetState(name);
        state.DeviceHeld = held;
        state.Refresh(Time.FrameCount);
    }

    /// <summary>Forgets every axis and button (tests, scene restarts of the host).</summary>
    public static void Reset()
    {
        foreach (var axis in s_Axes.Values) axis.IsRegistered = false;
        s_Axes.Clear();
        s_DeviceAxes.Clear();
        s_Buttons.Clear();
    }

    internal static bool TryRegister(VirtualAxis axis)
    {
        if (s_Axes.TryAdd(axis.Name, axis)) return true;
        Log.Error($"There is already a virtual axis named {axis.Name} registered.");
        return false;
    }

    private static VirtualButtonState GetState(string name)
    {
        if (!s_Buttons.TryGetValue(name, out var state))
        {
            state = new VirtualButtonState();
            s_Buttons.Add(name, state);
        }
        return state;
    }
}
