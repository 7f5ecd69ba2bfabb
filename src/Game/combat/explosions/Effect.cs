namespace Game.Effects;

/// <summary>Base of the timed effects taken from the pool.</summary>
public abstract class Effect : Engine.Core.Component
{
    public virtual void Init()
    {
    }

    public virtual void DeInit()
    {
    }
}
