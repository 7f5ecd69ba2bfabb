using Engine.Core;
using Engine.Diagnostics;

namespace Game.Ads;

/// <summary>
/// The game's calls of the host's named methods. A call the host cannot take never stops the game: it is
/// written to the log as not implemented.
/// </summary>
public static class ZQADManager
{
    public static void ShowAD(string ADName) =>
        Call(ADName, [], "()没有实现");

    public static void ShowAD(string ADName, string ObjectName) =>
        Call(ADName, [ObjectName], "(String ObjectName)没有实现");

    public static void ShowAD(string ADName, string ObjectName, string Method) =>
        Call(ADName, [ObjectName, Method], "(String ObjectName,String Method)没有实现");

    public static void ShowAD(string ADName, string ObjectName, string Method, string Value) =>
        Call(ADName, [ObjectName, Method, Value], "(String ObjectName,String Method,String CallbackValue)没有实现");

    /// <summary>Asks the host to play a rewarded video; it answers <paramref name="Method"/> to <paramref name="ObjectName"/>.</summary>
    public static void ShowVideo(string ObjectName, string Method, string Value) =>
        ShowAD("ShowVideo", ObjectName, Method, Value);

    /// <summary>Asks the host to close the application.</summary>
    public static void HostExit() => ShowAD("HostExit");

    private static void Call(string method, string[] arguments, string failureSuffix)
    {
        try
        {
            if (HostActivity.Current is { } host && host.Call(method, arguments))
            {
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Host call " + method);
        }

        Log.Info("接口：" + method + failureSuffix);
    }
}
