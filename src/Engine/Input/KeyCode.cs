/*
 * Gives each key a consecutive value from None = 0. InputScript resolves key names against these
 * members, ignoring case, so renaming one breaks scripts that use it.
 */
namespace Engine.Input;

/// <summary>Physical keyboard keys the engine reports. Names are used as they stand in input scripts.</summary>
public enum KeyCode
{
    /// <summary>
    /// Default key of events that carry none; scripts cannot name it.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadEnter,
    Comma, Period, Minus, Equals, Slash, Semicolon, Quote, LeftBracket, RightBracket, Backslash, BackQuote,
    Insert, Delete, Home, End, PageUp, PageDown,
}
