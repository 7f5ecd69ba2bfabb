using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;
using Game.Frame;

namespace Game.Weapons;

/// <summary>The one bullet tracer of the scene: moved to a muzzle and turned along the shot, it plays each of its emitters once.</summary>
public sealed class TraceSFX : Component
{
    private static readonly SceneSingleton<TraceSFX> slot = new();

    private readonly List<ParticleSystem> emmiters = [];

    /// <summary>The scene's tracer, or null when it has none.</summary>
    public static TraceSFX? Instance => slot.Find();

    protected override void Awake()
    {
        slot.Claim(this);
        GameObject.GetComponentsInChildren(emmiters, true);
    }

    protected override void OnDestroy() => slot.Release(this);

    public void Emit(Vector3 pos, Vector3 direction)
    {
        Transform.SetPositionAndRotation(pos, QuaternionMath.LookRotation(direction));
        foreach (var emitter in emmiters)
        {
            emitter.Play();
        }
    }
}
