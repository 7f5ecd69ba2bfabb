using System.Numerics;
using Engine.Core;
using Engine.Effects;

namespace Game.Character.Demo;

/// <summary>A particle burst played where it is asked for: the object moves there and each emitter below it plays its bursts.</summary>
public abstract class BurstSFX : Component
{
    private ParticleSystem[] emitters = [];

    protected override void Awake() => emitters = GetComponentsInChildren<ParticleSystem>(true);

    /// <summary>Bursts at <paramref name="position"/>, with the object's rotation; earlier particles fly on.</summary>
    public void Emit(Vector3 position)
    {
        Transform.Position = position;
        foreach (var emitter in emitters)
        {
            emitter.Play();
        }
    }
}
