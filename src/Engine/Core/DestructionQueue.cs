/*
 * Holds destruction requests until GameLoop.RunFrame calls Process as its last step, so targets
 * stay usable for the rest of the frame. Delayed requests move into the end-of-frame list once
 * game time reaches them, and DestroyNow then tears each one down. Game objects and transforms
 * take their whole tree; other components go alone.
 */
namespace Engine.Core;

/// <summary>Destroys objects at the end of the frame (or after a delay), running OnDisable then OnDestroy.</summary>
internal sealed class DestructionQueue
{
    private readonly List<EngineObject> endOfFrame = new();
    private readonly List<(EngineObject Target, float Due)> delayed = new();

    public void Schedule(EngineObject target, float delay)
    {
        if (delay > 0f) delayed.Add((target, Time.GameTime + delay));
        else if (!endOfFrame.Contains(target)) endOfFrame.Add(target);
    }

    public void Clear()
    {
        endOfFrame.Clear();
        delayed.Clear();
    }

    public void Process()
    {
        // Walks backwards so RemoveAt skips no entry. A target queued twice is harmless, as the
        // destroy methods return early once IsDestroyed is set.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].Due > Time.GameTime) continue;
            endOfFrame.Add(delayed[i].Target);
            delayed.RemoveAt(i);
        }
        // Count is read again on each pass, so objects that an OnDestroy hook schedules without
        // delay go in this same frame.
        for (var i = 0; i < endOfFrame.Count; i++) DestroyNow(endOfFrame[i]);
        endOfFrame.Clear();
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.IsLive && go.ActiveInHierarchy) Lifecycle.Deactivate(go);
        CallDestroyHooks(go);
        // Only the top object is unlinked; its descendants stay attached to their destroyed
        // parents.
        if (go.Transform.Parent is not null) go.Transform.Parent.children.Remove(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    private static void CallDestroyHooks(GameObject go)
    {
        // Set before the hooks run, so AttachComponent throws instead of changing the list being
        // iterated.
        go.IsDestroyed = true;
        foreach (var c in go.components)
        {
            if (c.IsDestroyed) continue;
            if (c.Awoken && c is not Transform) Lifecycle.Call(c, static x => x.OnDestroy());
            Forget(c);
        }
        foreach (var child in go.Transform.children) CallDestroyHooks(child.GameObject);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform) throw new InvalidOperationException("A transform is destroyed with its game object.");
        // Must precede Forget, because IsActiveAndEnabled is false once the component is marked
        // destroyed.
        if (c.Awoken && c.IsActiveAndEnabled) Lifecycle.DisableComponent(c);
        if (c.Awoken) Lifecycle.Call(c, static x => x.OnDestroy());
        Forget(c);
        c.GameObject.DetachComponent(c);
    }

    private static void Forget(Component c)
    {
        c.IsDestroyed = true;
        GameLoop.Routines.StopAll(c);
        GameLoop.DelayedCalls.CancelAll(c);
    }
}
