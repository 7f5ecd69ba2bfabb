namespace Engine.Core;

/// <summary>
/// Progress of a scene load or unload spread over frames. A load reports 0 to 0.9 while it
/// prepares and waits at 0.9 while <see cref="AllowSceneActivation"/> is false; then it builds the
/// scene, reaches 1 and is done.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(Action complete, bool isLoad)
    {
        Complete = complete;
        IsLoad = isLoad;
    }

    internal Action Complete { get; }
    internal bool IsLoad { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
