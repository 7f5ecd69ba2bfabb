using System.Numerics;
using Engine.Core;

namespace Game.Character.Extras;

/// <summary>A shared effect of a hit, moved to the hit point and burst there.</summary>
public abstract class BaseHitEffect : Component, IHitEffect
{
    protected abstract override void Awake();

    public abstract void Emit(Vector3 pos);
}
