using Engine.Core;
using Engine.Diagnostics;

namespace Game.Ads;

/// <summary>
/// Asks the host for a rewarded video and runs the pending callback when the host answers "VideoCallBack" to
/// this object. One persistent instance.
/// </summary>
public sealed class RewardManager : Component, IHostMessageReceiver
{
    public const string VideoCallBackMethod = "VideoCallBack";

    private static RewardManager? s_Instance;

    private Action? m_videoCallBack;

    public static RewardManager? instance => IsAlive(s_Instance) ? s_Instance : null;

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
        if (IsAlive(s_Instance) && !ReferenceEquals(s_Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        s_Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
        {
            s_Instance = null;
        }
    }
}
