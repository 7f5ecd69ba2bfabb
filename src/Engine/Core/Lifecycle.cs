/*
 * Takes a component from Awake through OnEnable and Start into the GameLoop update lists, and out
 * of them on disable. ComponentAdded and Activate wake components at once, or queue them in
 * s_Deferred while a batch is open; the EndBatch that closes the outermost batch drains the queue.
 * A first enable only queues the component in PendingStarts, and RunPendingStarts later calls
 * Start and hooks it. Hooks run through Call, which logs an exception instead of letting it
 * escape.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Runs the creation, enable and disable hooks as objects become live, active or inactive.
/// While a batch is open (a scene being built, a template being copied) creation hooks wait, so
/// every object of the batch exists before the first Awake runs.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Component> s_Deferred = new();
    private static int s_BatchDepth;

    public static void BeginBatch() => s_BatchDepth++;

    public static void EndBatch()
    {
        if (--s_BatchDepth > 0) return;
        // If a hook opens and closes a batch of its own here, the inner EndBatch walks the same
        // list from the start. Awoken makes it skip those already woken, and its Clear then ends
        // this loop.
        for (var i = 0; i < s_Deferred.Count; i++) Wake(s_Deferred[i]);
        s_Deferred.Clear();
    }

    public static void Reset()
    {
        s_Deferred.Clear();
        s_BatchDepth = 0;
    }

    public static void ComponentAdded(Component component)
    {
        if (s_BatchDepth > 0) s_Deferred.Add(component);
        else Wake(component);
    }

    /// <summary>Awake then OnEnable, once the component's object is live and active.</summary>
    private static void Wake(Component c)
    {
        // A component rejected because its object is not live or active keeps Awoken false, so a
        // later activation can still wake it.
        if (c.Awoken || c.IsDestroyed || !c.GameObject.IsLive || !c.GameObject.ActiveInHierarchy) return;
        // Set before the hook runs, so a re-entrant call cannot run Awake twice and an Awake that
        // throws is not retried.
        c.Awoken = true;
        if (c is not Transform) Call(c, static x => x.Awake());
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed) EnableComponent(c);
    }

    public static void EnableComponent(Component c)
    {
        if (c is Transform) return;
        c.HasBeenEnabled = true;
        Call(c, static x => x.OnEnable());
        // OnEnable may have disabled the component or its object; it must then be neither queued
        // nor hooked.
        if (!c.IsActiveAndEnabled) return;
        if (c.Started) Hook(c);
        else GameLoop.PendingStarts.Add(c);
    }

    public static void DisableComponent(Component c)
    {
        if (c is Transform) return;
        // Does nothing for a component disabled before its Start, which was never hooked. Its
        // entry stays in PendingStarts, where RunPendingStarts skips it while it is inactive.
        Unhook(c);
        Call(c, static x => x.OnDisable());
    }

    /// <summary>Runs Start for components waiting for it, then hooks them into the update lists.</summary>
    public static void RunPendingStarts()
    {
        var pending = GameLoop.PendingStarts;
        // Count is read again on each turn, so a component enabled by another's Start gets its own
        // Start in this same call.
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            // Enabling, disabling and enabling again before Start queues a component twice;
            // Started makes the second entry a no-op.
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, static x => x.Start());
            if (c.IsActiveAndEnabled) Hook(c);
        }
        pending.Clear();
    }

    public static void Activate(GameObject go)
    {
        if (s_BatchDepth > 0)
        {
            DeferTree(go);
            return;
        }
        ActivateTree(go);
    }

    private static void DeferTree(GameObject go)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.components) s_Deferred.Add(c);
        foreach (var child in go.Transform.children) DeferTree(child.GameObject);
    }

    private static void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        for (var i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            // A hook of an earlier component may have deactivated the object; the rest of its
            // components and its children are then left alone.
            if (!go.ActiveInHierarchy) return;
            if (!c.Awoken) Wake(c);
            else if (c.Enabled && !c.IsDestroyed) EnableComponent(c);
        }
        for (var i = 0; i < go.Transform.children.Count; i++) ActivateTree(go.Transform.children[i].GameObject);
    }

    public static void Deactivate(GameObject go)
    {
        for (var i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.Awoken && c.Enabled && !c.IsDestroyed) DisableComponent(c);
            // Runs even for components that are disabled or not yet awake, so deactivating an
            // object ends their routines too.
            GameLoop.Routines.StopAll(c);
        }
        for (var i = 0; i < go.Transform.children.Count; i++)
        {
            var child = go.Transform.children[i].GameObject;
            // A child switched off by its own flag was already inactive, so its subtree gets no
            // second OnDisable.
            if (child.ActiveSelf) Deactivate(child);
        }
    }

    /// <summary>After a re-parent: runs enable or disable hooks if the object's live activity changed.</summary>
    public static void HierarchyChanged(GameObject go, bool wasActiveAndLive)
    {
        var now = go.IsLive && go.ActiveInHierarchy;
        if (wasActiveAndLive && !now) Deactivate(go);
        else if (!wasActiveAndLive && now) Activate(go);
    }

    private static void Hook(Component c)
    {
        if (c.HookedForUpdates) return;
        c.HookedForUpdates = true;
        var hooks = HookSet.For(c.GetType());
        if (hooks.FixedUpdate) GameLoop.FixedUpdates.Add(c, hooks.Order);
        if (hooks.Update) GameLoop.Updates.Add(c, hooks.Order);
        if (hooks.LateUpdate) GameLoop.LateUpdates.Add(c, hooks.Order);
    }

    private static void Unhook(Component c)
    {
        if (!c.HookedForUpdates) return;
        c.HookedForUpdates = false;
        // The cached HookSet gives the same answer as in Hook, so the component leaves exactly the
        // lists it joined.
        var hooks = HookSet.For(c.GetType());
        if (hooks.FixedUpdate) GameLoop.FixedUpdates.Remove(c);
        if (hooks.Update) GameLoop.Updates.Remove(c);
        if (hooks.LateUpdate) GameLoop.LateUpdates.Remove(c);
    }

    public static void Call(Component c, Action<Component> hook)
    {
        try
        {
            var traced = AllocationTrace.Begin();
            hook(c);
            AllocationTrace.End(traced, c.GetType(), "lifecycle");
        }
        catch (Exception e)
        {
            Log.Exception(e, c.ToString());
        }
    }
}
