namespace Engine.Core;

/// <summary>
/// The platform shell the game runs in (a phone activity, the desktop window), reached through named methods with
/// zero to three text arguments. A method that answers does so later, as a message to a scene object named in
/// its arguments. Main thread only.
/// </summary>
public interface IHostActivity
{
    /// <summary>
    /// Calls the host method <paramref name="method"/> with <paramref name="arguments"/> (at most three texts).
    /// Returns false when the host has no such method; nothing has happened then.
    /// </summary>
    bool Call(string method, IReadOnlyList<string> arguments);
}
