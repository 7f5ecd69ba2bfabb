using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>One running move or turn of a <see cref="Tweener"/>: it advances by the physics step and ends after <see cref="Time"/>.</summary>
public abstract class Tween
{
    public delegate void OnFinish();

    protected Tween(Transform transform, float time, OnFinish? callback)
    {
        Transform = transform;
        Time = time;
        this.callback = callback;
    }

    public Transform Transform { get; }

    /// <summary>Duration, seconds.</summary>
    public float Time { get; }

    /// <summary>Elapsed, seconds from 0.</summary>
    public float Timeout { get; protected set; }

    public OnFinish? callback { get; }

    /// <summary>Share of the way done, 0 to 1; a zero duration is done at once.</summary>
    protected float Progress => Time <= 0f ? 1f : Math.Clamp(Timeout / Time, 0f, 1f);

    /// <summary>One physics step of the move or turn.</summary>
    public virtual void Update() => Timeout += Engine.Core.Time.FixedDeltaTime;
}
