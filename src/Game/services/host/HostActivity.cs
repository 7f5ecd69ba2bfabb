using Engine.Core;
using Engine.Diagnostics;

namespace Game.Ads;

/// <summary>
/// The host the game runs in and the delivery of its answers: an answer is a method name and one text, sent to
/// the scene object of a given name, whose <see cref="IHostMessageReceiver"/> components handle the names they
/// know. Nothing is invoked by name beyond that. Main thread only.
/// </summary>
public static class HostActivity
{
    /// <summary>The host in use; null when the game runs without one (every host call then fails).</summary>
    public static IHostActivity? Current { get; set; }

    /// <summary>Hands an answer to the receivers on the object named <paramref name="objectName"/>.</summary>
    public static void Deliver(string objectName, string method, string value)
    {
        var target = GameObject.Find(objectName);
        if (target is null)
        {
            Log.Warning($"Host answer '{method}' for '{objectName}': no such object.");
            return;
        }

        foreach (var receiver in target.GetComponents<IHostMessageReceiver>())
        {
            if (receiver.OnHostMessage(method, value))
            {
                return;
            }
        }

        Log.Warning($"Host answer '{method}' for '{objectName}': nothing on the object takes it.");
    }
}
