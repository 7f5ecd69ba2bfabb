using Game.GlobalComponent;

namespace Game.PickUps;

/// <summary>The on-screen log line of a taken pick-up; a scene without the log shows none.</summary>
public static class PickUpLog
{
    public static void Register(MessageType type, string text)
    {
        if (InGameLogManager.HasInstance)
        {
            InGameLogManager.Instance.RegisterNewMessage(type, text);
        }
    }
}
