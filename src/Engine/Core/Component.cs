using System.Collections;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a game object. Override the lifecycle hooks you need; the loop calls only
/// the hooks a type overrides. Order: Awake and OnEnable when the object becomes live, Start before
/// the component's first FixedUpdate or Update, OnDisable before OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    protected Component() : base(string.Empty)
    {
    }

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? string.Empty;
        set { if (GameObject is not null) GameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Enabled components receive updates while their object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is null || !GameObject.IsLive || !GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) Lifecycle.EnableComponent(this);
            else Lifecycle.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool HookedForUpdates { get; set; }
    internal bool HasBeenEnabled { get; set; }

    internal void Attach(GameObject owner) => GameObject = owner;

    internal void SetEnabledRaw(bool value) => enabled = value;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes as its yields say
    /// (null: next frame; <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitForFixedUpdate"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>,
    /// <see cref="WaitWhile"/>, a nested IEnumerator, another <see cref="Routine"/> or an
    /// <see cref="AsyncOperation"/>). Routines stop when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (GameObject is null || !GameObject.ActiveInHierarchy || IsDestroyed)
            throw new InvalidOperationException($"Routine cannot start on inactive object {Name}.");
        return GameLoop.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is { } started) GameLoop.Routines.Stop(started);
    }

    public void StopAllRoutines() => GameLoop.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => GameLoop.DelayedCalls.Add(this, action, delay, -1f);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> seconds of real time, so it also comes while the
    /// time scale is 0. Like <see cref="Invoke"/> it runs on an inactive object and is dropped with a destroyed one.
    /// </summary>
    public void InvokeRealtime(Action action, float delay) => GameLoop.DelayedCalls.Add(this, action, delay, -1f, realTime: true);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate)
    {
        if (rate <= 0f) throw new ArgumentOutOfRangeException(nameof(rate), rate, "Repeat rate must be positive.");
        GameLoop.DelayedCalls.Add(this, action, delay, rate);
    }

    public void CancelInvoke(Action action) => GameLoop.DelayedCalls.Cancel(this, action);

    public void CancelInvoke() => GameLoop.DelayedCalls.CancelAll(this);

    public bool IsInvoking(Action action) => GameLoop.DelayedCalls.IsPending(this, action);

    public bool IsInvoking() => GameLoop.DelayedCalls.IsPending(this, null);
}
