using System.Numerics;
using Engine.Effects;
using Game.Frame;

namespace Game.Character.Extras;

/// <summary>The blood of a hit on a body: one scene object, moved to the hit point, where each of its particle systems bursts.</summary>
public sealed class BloodHitEffect : BaseHitEffect
{
    private static readonly SceneSingleton<BloodHitEffect> slot = new();

    /// <summary>The particle systems that burst; the object's own and its children's when none are set.</summary>
    public ParticleSystem[] m_Particles = [];
    public int countEmit = 1;

    /// <summary>The scene's effect, or null when it has none.</summary>
    public static BloodHitEffect? Instance => slot.Find();

    protected override void Awake()
    {
        slot.Claim(this);
        HitEffects.Blood = this;
        if (m_Particles.Length == 0)
        {
            m_Particles = GetComponentsInChildren<ParticleSystem>(true);
        }
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
        if (ReferenceEquals(HitEffects.Blood, this))
        {
            HitEffects.Blood = null;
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
