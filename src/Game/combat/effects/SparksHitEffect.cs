using System.Numerics;
using Engine.Effects;
using Game.Frame;

namespace Game.Character.Extras;

/// <summary>The sparks of a hit on metal: one scene object, moved to the hit point, where each of its particle systems bursts.</summary>
public sealed class SparksHitEffect : BaseHitEffect
{
    private static readonly SceneSingleton<SparksHitEffect> slot = new();

    /// <summary>The particle systems that burst; the object's own and its children's when none are set.</summary>
    public ParticleSystem[] m_Particles = [];
    public int countEmit = 1;

    /// <summary>The scene's effect, or null when it has none.</summary>
    public static SparksHitEffect? Instance => slot.Find();

    protected override void Awake()
    {
        slot.Claim(this);
        HitEffects.Sparks = this;
        if (m_Particles.Length == 0)
        {
            m_Particles = GetComponentsInChildren<ParticleSystem>(true);
        }
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
        if (ReferenceEquals(HitEffects.Sparks, this))
        {
            HitEffects.Sparks = null;
        }
    }

    public override void Emit(Vector3 pos)
    {
        Transform.Position = pos;
        foreach (var particles in m_Particles)
        {
            particles.Emit(countEmit);
        }
    }
}
