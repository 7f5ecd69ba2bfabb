using Engine.Core;
using Game.Frame;

namespace Game.Ads;

/// <summary>
/// The host on the desktop: no advert network and no store pages. Advert and page calls are taken and show
/// nothing; a rewarded video is answered as watched (the player has already confirmed the offer in the game);
/// the more-games, policy and e-mail buttons are told to hide; "HostExit" closes the window. Answers are queued
/// on the main-thread queue, as a phone host's messages are.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    private static readonly HashSet<string> SilentMethods = new(StringComparer.Ordinal)
    {
        "ShowADOnPlay", "ShowADOnAnyWhere", "ShowADOnStart", "ShowADOnSetting", "ShowADOnFinish", "ShowADOnPause",
        "ShowADOnBack", "ShowOPPO", "ShowVIVO", "ShowTestNative", "ShowTestChaPing", "Show233", "ShowSanXing",
        "MoreGame", "Policy",
    };

    private static readonly HashSet<string> HiddenButtonMethods = new(StringComparer.Ordinal)
    {
        "SetMoreGame", "SetPolicy", "SetEmail",
    };

    /// <summary>The answer that hides a more-games, policy or e-mail button.</summary>
    public const string HideAnswer = "-1";

    public bool Call(string method, IReadOnlyList<string> arguments)
    {
        if (SilentMethods.Contains(method))
        {
            return true;
        }

        switch (method)
        {
            case "HostExit":
                Application.Quit();
                return true;
            case "ShowVideo" when arguments.Count >= 2:
                Answer(arguments[0], arguments[1], arguments.Count > 2 ? arguments[2] : string.Empty);
                return true;
        }

        if (HiddenButtonMethods.Contains(method) && arguments.Count >= 2)
        {
            Answer(arguments[0], arguments[1], HideAnswer);
            return true;
        }

        return false;
    }

    private static void Answer(string objectName, string method, string value)
    {
        var queue = MainThreadExecuter.Instance;
        if (queue is null)
        {
            HostActivity.Deliver(objectName, method, value);
            return;
        }

        queue.Run(() => HostActivity.Deliver(objectName, method, value));
    }
}
