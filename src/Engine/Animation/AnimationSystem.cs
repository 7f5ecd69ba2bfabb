using Engine.Diagnostics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Updates every enabled animator in the loop's after-update phase (after Update, routines and
/// delayed calls; before LateUpdate), in the order they were enabled. Added to the loop by the first
/// animator that is enabled. Main thread.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = new();

    public override int Order => 100;

    /// <summary>Animators updated each frame.</summary>
    public int Count => animators.Count;

    /// <summary>The loop's animation system, added when missing.</summary>
    public static AnimationSystem Get()
    {
        var system = GameLoop.GetSystem<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem();
        GameLoop.AddSystem(system);
        return system;
    }

    internal static AnimationSystem? Find() => GameLoop.GetSystem<AnimationSystem>();

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void AfterUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            try
            {
                animator.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, animator.ToString());
            }
        }
    }

    protected internal override void Shutdown() => animators.Clear();
}
