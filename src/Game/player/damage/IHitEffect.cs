using System.Numerics;

namespace Game.Character;

/// <summary>A shared hit effect that bursts at a world point.</summary>
public interface IHitEffect
{
    void Emit(Vector3 position);
}
