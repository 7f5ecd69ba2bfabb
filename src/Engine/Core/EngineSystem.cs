namespace Engine.Core;

/// <summary>
/// A subsystem driven by the loop rather than by components (physics world, animation, input,
/// interface events). Lower <see cref="Order"/> runs first in each phase. Main thread only.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Before starts and fixed steps: poll input, route pointer events.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' FixedUpdate of each step: step the world, send contacts.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After Update, routines and delayed calls: animation, root motion, IK.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After LateUpdate: layout, render lists.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>When the loop is reset (tests) or the system removed.</summary>
    protected internal virtual void Shutdown() { }
}
