using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Ads;

/// <summary>
/// Asks the host for a rewarded video and runs the pending callback when the host answers "VideoCallBack" to
/// this object. One persistent instance.
/// </summary>
public sealed class RewardManager : Component, IHostMessageReceiver
{
    public const string VideoCallBackMethod = "VideoCallBack";

    private static readonly SceneSingleton<RewardManager> s_Slot = new();

    private Action? m_videoCallBack;

    public static RewardManager? instance => s_Slot.Find();

    /// <summary>Remembers <paramref name="callback"/> (replacing a pending one) and asks the host to play the video.</summary>
    public static void ShowVideo(Action callback)
    {
        var manager = instance;
        if (manager is null)
        {
            Log.Error("RewardManager is not initialized");
            return;
        }

        manager.m_videoCallBack = callback;
        ZQADManager.ShowVideo(manager.GameObject.Name, VideoCallBackMethod, string.Empty);
    }

    /// <summary>The host's answer: runs the pending callback once.</summary>
    public void VideoCallBack()
    {
        var callback = m_videoCallBack;
        m_videoCallBack = null;
        callback?.Invoke();
    }

    public bool OnHostMessage(string method, string value)
    {
        if (method != VideoCallBackMethod)
        {
            return false;
        }

        VideoCallBack();
        return true;
    }

    protected override void Awake()
    {
        if (!s_Slot.ClaimIfFree(this))
        {
            Destroy(GameObject);
            return;
        }

        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => s_Slot.Release(this);
}
