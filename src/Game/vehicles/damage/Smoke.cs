using Engine.Core;

namespace Game.Vehicle;

/// <summary>The smoke effect template of one stage.</summary>
[Serializable]
public sealed class Smoke
{
    public SmokeState SmokeState;
    public GameObject? SmokeParticle;
}
