using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Frame;

namespace Game.Character.Demo;

/// <summary>A splash of blood at a point: a copy of one of its templates, picked at random, taken from the pool and returned after <see cref="ReturnDelay"/> seconds.</summary>
[Needs(typeof(PoolManager))]
public sealed class BloodSFX : Component
{
    private readonly List<ParticleSystem> emitters = [];

    /// <summary>The splash templates, each an object with particle systems below it.</summary>
    public List<GameObject> Templates = [];

    /// <summary>Seconds a splash stays out of the pool.</summary>
    public float ReturnDelay = 5f;

    /// <summary>Plays a random splash at <paramref name="position"/>; the copy taken, or null when there are no templates.</summary>
    public GameObject? Emit(Vector3 position)
    {
        if (Templates.Count == 0) return null;
        var template = Templates[RandomSources.Cosmetic.Next(Templates.Count)];
        var pool = PoolManager.Instance;
        var copy = pool.GetFromPool(template, position, Quaternion.Identity);
        copy.GetComponentsInChildren(emitters);
        foreach (var emitter in emitters)
        {
            emitter.Stop(true);
            emitter.Play();
        }

        emitters.Clear();
        pool.ReturnToPoolWithDelay(copy, ReturnDelay);
        return copy;
    }
}
