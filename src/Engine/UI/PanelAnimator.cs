using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stand-in for an interface panel's animator: named bool parameters, of which "Open" fades the
/// panel's canvas group in (interactable, blocking) or out (not interactable, not blocking) over
/// <see cref="FadeDuration"/> seconds of unscaled time, so it also works in a pause. Main thread only.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string OpenParameter = "Open";

    private readonly Dictionary<string, bool> bools = new();
    private Tween? fade;

    /// <summary>Seconds of a fade in or out.</summary>
    public float FadeDuration { get; set; } = 0.25f;

    public bool IsOpen => GetBool(OpenParameter);

    /// <summary>True while a fade runs.</summary>
    public bool IsInTransition => fade is { IsDone: false };

    public event Action? Opened;

    public event Action? Closed;

    public CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        var old = bools.GetValueOrDefault(name);
        bools[name] = value;
        if (name == OpenParameter && old != value) Fade(value);
    }

    /// <summary>Shows or hides the panel at once, without a fade.</summary>
    public void SetOpenImmediate(bool open)
    {
        bools[OpenParameter] = open;
        fade?.Cancel();
        var group = Group;
        group.Alpha = open ? 1f : 0f;
        group.Interactable = open;
        group.BlocksRaycasts = open;
    }

    protected internal override void Awake()
    {
        var group = Group;
        bools[OpenParameter] = group.Alpha > 0f && group.BlocksRaycasts;
    }

    private void Fade(bool open)
    {
        var group = Group;
        group.Interactable = open;
        group.BlocksRaycasts = open;
        fade = Tweens.Alpha(group, open ? 1f : 0f, FadeDuration, true);
        fade.Completed += open ? RaiseOpened : RaiseClosed;
    }

    private void RaiseOpened() => Opened?.Invoke();

    private void RaiseClosed() => Closed?.Invoke();
}
