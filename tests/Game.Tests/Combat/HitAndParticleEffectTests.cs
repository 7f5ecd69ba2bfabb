/*
 * Checks the effects that hits and blasts leave behind: bursts at a hit point, and the small
 * components that start, fade or hide a particle system. Hits reach the effects through the shared
 * instance of each kind, which a test sets up by building the effect and which must be cleared
 * when it is destroyed. The timed tests step the host to just before and just after a limit, then
 * show the object again to prove that its state starts afresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Character;
using Game.Character.Extras;
using Game.Effects;
using Game.Frame;
using Game.Particles;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Combat;

public sealed class HitAndParticleEffectTests : EngineFixture
{
    [Fact]
    public void AHitOnABodyBleedsAndAHitOnMetalSparksAtTheHitPoint()
    {
        var blood = Effect<BloodHitEffect>("Blood", 2);
        var sparks = Effect<SparksHitEffect>("Sparks", 2);
        // The two counts differ, so each assertion also proves that the right effect answered.
        blood.countEmit = 6;
        sparks.countEmit = 9;
        var body = new GameObject("Body").AddComponent<HitEntity>();
        var plate = new GameObject("Plate").AddComponent<HitEntity>();
        plate.HitEffect = HitEffectType.Sparks;

        body.OnHit(DamageType.Bullet, null, 10f, new Vector3(1f, 1f, 1f), Vector3.UnitZ, 0f);
        plate.OnHit(DamageType.Bullet, null, 10f, new Vector3(5f, 2f, 0f), Vector3.UnitZ, 0f);

        Assert.Same(blood, BloodHitEffect.Instance);
        Assert.Same(sparks, SparksHitEffect.Instance);
        Assert.Equal(new Vector3(1f, 1f, 1f), blood.Transform.Position);
        Assert.Equal(new Vector3(5f, 2f, 0f), sparks.Transform.Position);
        // Each child system emits the full count rather than a share of it, so two systems with a
        // count of 6 give 12 particles together.
        Assert.All(blood.m_Particles, particles => Assert.Equal(6, particles.ParticleCount));
        Assert.All(sparks.m_Particles, particles => Assert.Equal(9, particles.ParticleCount));
    }

    [Fact]
    public void ADestroyedEffectNoLongerServesTheDamageBase()
    {
        var blood = Effect<BloodHitEffect>("Blood", 1);
        Assert.Same(blood, HitEffects.Blood);

        // Destroyed at once rather than at the end of a frame, because the references are read on
        // the next lines.
        EngineObject.DestroyImmediate(blood.GameObject);

        Assert.Null(HitEffects.Blood);
        Assert.Null(BloodHitEffect.Instance);
    }

    [Fact]
    public void ADelayedDisableHidesItsObjectAfterTheDelayEachTimeItIsShown()
    {
        var go = new GameObject("Spent");
        // The object is hidden while the component is added, so the delay is already set when it
        // is first enabled.
        go.SetActive(false);
        go.AddComponent<DelayedDisableObject>().Delay = 0.5f;
        go.SetActive(true);

        HeadlessHost.RunSeconds(0.4f);
        Assert.True(go.ActiveSelf);
        // 0.4 s and then 0.55 s lie on either side of the 0.5 s delay. The second round has the
        // same margins, so time left over from the first would show.
        HeadlessHost.RunSeconds(0.15f);
        Assert.False(go.ActiveSelf);

        go.SetActive(true);
        HeadlessHost.RunSeconds(0.4f);
        Assert.True(go.ActiveSelf);
        HeadlessHost.RunSeconds(0.15f);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void EmitOnEnableEmitsOnlyWhileEnabled()
    {
        var particles = Looping("Smoke", 20f);
        var emit = particles.GameObject.AddComponent<EmitOnEnable>();
        // Looping hands over a stopped system, so only the added component can have started it.
        Assert.True(particles.IsEmitting);

        emit.Enabled = false;
        Assert.False(particles.IsEmitting);
        emit.Enabled = true;
        Assert.True(particles.IsEmitting);
    }

    [Fact]
    public void FadeOutThinsTheEmissionAfterItsDelayStopsItAndRestoresItWhenShownAgain()
    {
        var particles = Looping("Fire", new FloatRange(30f, 50f));
        var fade = particles.GameObject.AddComponent<FadeOutParticles>();
        fade.DelayBeforeFade = 0.3f;
        fade.StartedFadeProgress = 0.5f;
        // Hiding and showing the object starts the fade with the values set above.
        particles.GameObject.SetActive(false);
        particles.GameObject.SetActive(true);

        HeadlessHost.RunSeconds(0.25f);
        Assert.Equal(new FloatRange(30f, 50f), particles.EmissionRate);
        HeadlessHost.RunSeconds(0.3f);
        // At 0.55 s the fade has begun. The upper limit of 25 is half the full maximum of 50, in
        // line with the starting progress of 0.5.
        Assert.InRange(particles.EmissionRate.Max, 0.1f, 25f);
        // Both ends of the range shrink by one factor: at 0.4 they would be 12 and 20, and 12 / 30
        // equals 20 / 50.
        Assert.Equal(particles.EmissionRate.Min / 30f, particles.EmissionRate.Max / 50f, 4);
        HeadlessHost.RunSeconds(0.4f);
        Assert.False(particles.IsEmitting);

        particles.GameObject.SetActive(false);
        particles.GameObject.SetActive(true);
        Assert.Equal(new FloatRange(30f, 50f), particles.EmissionRate);
        Assert.True(particles.IsEmitting);
    }

    [Fact]
    public void ARocketBlastCopyBurnsThenFadesHidesItselfAndBurnsAgainWhenTakenAgain()
    {
        var pool = new GameObject("Pool").AddComponent<PoolManager>();
        var fx = BlastTemplates.Rocket().GetComponent<Explosion>()!.ExplosionFxTemplate!;

        var copy = pool.GetFromPool(fx);
        var fire = copy.Transform.Find("Fire")!.GetComponent<ParticleSystem>()!;
        Assert.True(fire.IsEmitting);
        HeadlessHost.RunSeconds(BlastFire.FadeDelay + 1.05f);
        Assert.False(fire.IsEmitting);
        // Together with the wait above this comes to HideAfter + 0.05 s, just past the moment the
        // copy hides itself.
        HeadlessHost.RunSeconds(BlastFire.HideAfter - BlastFire.FadeDelay - 1f);
        Assert.False(copy.ActiveSelf);

        pool.ReturnToPool(copy);
        var again = pool.GetFromPool(fx);
        // The pool gives back the very same object, so its faded and stopped fire must have been
        // reset.
        Assert.Same(copy, again);
        Assert.True(again.ActiveSelf);
        Assert.True(fire.IsEmitting);
    }

    /// <summary>
    /// The children are built before the effect is added, so that it can find them when it collects
    /// its particle systems. They do not play or emit by themselves, so the particles counted come
    /// from the hit alone.
    /// </summary>
    private static T Effect<T>(string name, int systems) where T : BaseHitEffect, new()
    {
        var go = new GameObject(name);
        for (var i = 0; i < systems; i++)
        {
            var child = new GameObject(name + i);
            child.Transform.SetParent(go.Transform, false);
            var particles = child.AddComponent<ParticleSystem>();
            particles.PlayOnAwake = false;
            particles.EmissionRate = 0f;
        }

        return go.AddComponent<T>();
    }

    private static ParticleSystem Looping(string name, FloatRange rate)
    {
        var particles = new GameObject(name).AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Stop();
        particles.EmissionRate = rate;
        return particles;
    }
}
