/*
 * Checks particles, trails, lines and decals by setting up an effect, advancing the headless
 * engine loop and reading counts, positions or colours back. The particle tests go through
 * Emitter, which configures a template and instantiates it, so an emitter starts with its settings
 * already in place. Timing matters throughout: each run of seconds or frames adds to the earlier
 * ones, and the expected numbers follow from the total time elapsed.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public sealed class EffectsTests : EngineFixture
{
    /// <summary>
    /// Setup runs on the template's component, before the instance exists. Setting bursts or rates
    /// on a live emitter would come too late for what it emits at time 0.
    /// </summary>
    private static ParticleSystem Emitter(Action<ParticleSystem> setup)
    {
        var template = GameObject.CreateTemplate("Sparks");
        setup(template.AddComponent<ParticleSystem>());
        return EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void A_burst_emits_its_count_once_per_cycle_and_particles_die_after_their_lifetime()
    {
        var ps = Emitter(p =>
        {
            p.EmissionRate = 0f;
            p.Bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 10)];
            p.Duration = 1f;
            p.StartLifetime = 0.3f;
        });
        // No frame has run yet, so the burst at time 0 must already have been emitted during
        // Instantiate.
        Assert.Equal(30, ps.ParticleCount);

        // At 0.35 s the first 30 are past their 0.3 s lifetime and the 0.5 s burst is still to
        // come.
        HeadlessHost.RunSeconds(0.35f);
        Assert.Equal(0, ps.ParticleCount);

        HeadlessHost.RunSeconds(0.2f);
        Assert.Equal(10, ps.ParticleCount);

        // At about 1.05 s the second cycle has repeated the burst of 30, while the 10 from 0.5 s
        // died at about 0.8 s.
        HeadlessHost.RunSeconds(0.5f);
        Assert.Equal(30, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Emission_rate_emits_per_second_and_a_non_looping_system_stops_after_its_duration()
    {
        var ps = Emitter(p =>
        {
            p.EmissionRate = 60f;
            p.Duration = 1f;
            p.Looping = false;
            p.StartLifetime = 10f;
        });

        HeadlessHost.RunSeconds(2f);

        // 60 per second for 1 s gives 60, and the 10 s lifetime keeps them all alive at 2 s. One
        // fewer is accepted for rounding at the end of the duration.
        Assert.InRange(ps.ParticleCount, 59, 60);
        Assert.False(ps.IsEmitting);
        // Playing outlasts emitting: it stays true while particles live, and turns false here only
        // once Clear removes them.
        Assert.True(ps.IsPlaying);
        ps.Clear();
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_optionally_clears()
    {
        var ps = Emitter(p => p.EmissionRate = 100f);
        HeadlessHost.RunSeconds(0.5f);
        var alive = ps.ParticleCount;
        Assert.True(alive > 0);

        ps.Stop();
        HeadlessHost.RunFrames(1);
        // A plain Stop leaves living particles to age out, so the count may fall but must not
        // grow.
        Assert.True(ps.ParticleCount <= alive);
        Assert.False(ps.IsEmitting);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void Gravity_pulls_particles_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        var ps = Emitter(p =>
        {
            p.EmissionRate = 0f;
            p.Bursts = [new ParticleBurst(0f, 1)];
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.GravityModifier = 1f;
        });
        ps.Transform.Position = new Vector3(0f, 10f, 0f);
        ps.Play();
        // The time 0 burst was emitted before the emitter was moved. Clearing before Emit makes
        // Particles[0] the one born at (0, 10, 0).
        ps.Clear();
        ps.Emit(1);

        ps.Transform.Position = new Vector3(50f, 10f, 0f);
        HeadlessHost.RunSeconds(1f);

        var p = ps.WorldPositionOf(ps.Particles[0]);
        Assert.Equal(0f, p.X, 3);
        // Free fall for 1 s covers about 0.5 * 9.81 = 4.9 units, and the range leaves room for
        // stepwise integration. X stays 0 although the emitter is now at 50.
        Assert.InRange(p.Y, 10f - 5.2f, 10f - 4.6f);
    }

    [Fact]
    public void Local_space_particles_move_with_the_emitter()
    {
        var ps = Emitter(p =>
        {
            p.EmissionRate = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.SimulationSpace = ParticleSimulationSpace.Local;
        });
        ps.Emit(1);
        // Moved after the emission: with no start speed, the particle can only reach (3, 0, 0) by
        // being carried along.
        ps.Transform.Position = new Vector3(3f, 0f, 0f);
        HeadlessHost.RunFrames(2);

        Assert.Equal(new Vector3(3f, 0f, 0f), ps.WorldPositionOf(ps.Particles[0]));
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_the_lifetime()
    {
        var ps = Emitter(p =>
        {
            p.EmissionRate = 0f;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Black.WithAlpha(0f));
        });
        ps.Emit(1);
        // 30 frames are about half of the 1 s lifetime, so size is 2 * 0.5 = 1 and alpha, going
        // from 1 to 0, is 0.5.
        HeadlessHost.RunFrames(30);

        var particle = ps.Particles[0];
        Assert.Equal(1f, ps.SizeOf(particle), 1);
        Assert.Equal(0.5f, ps.ColorOf(particle).A, 1);
    }

    [Fact]
    public void A_trail_keeps_points_for_its_time_and_skips_moves_below_the_minimum_distance()
    {
        var go = new GameObject("Hand");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        // Each 0.2 step exceeds the 0.1 minimum, so every frame adds a point, the last at 19 * 0.2
        // = 3.8. Twenty frames also fit within the 0.5 s trail time, so none expires.
        for (var i = 0; i < 20; i++)
        {
            go.Transform.Position = new Vector3(i * 0.2f, 0f, 0f);
            HeadlessHost.RunFrames(1);
        }
        Assert.Equal(20, trail.PointCount);
        // These moves end only 0.06 from the point at 3.8, under the 0.1 minimum, so no point is
        // added.
        for (var i = 1; i <= 3; i++)
        {
            go.Transform.Position = new Vector3(3.8f + i * 0.02f, 0f, 0f);
            HeadlessHost.RunFrames(1);
        }
        Assert.Equal(20, trail.PointCount);

        // Index 0 is the newest point. It still lies at 3.8 and has aged by the three frames that
        // added nothing.
        trail.GetPoint(0, out var newest, out var age);
        Assert.Equal(3.8f, newest.X, 3);
        Assert.InRange(age, 0.05f, 0.15f);

        HeadlessHost.RunSeconds(0.6f);
        Assert.True(trail.PointCount <= 2);
    }

    [Fact]
    public void A_line_in_local_space_follows_its_object()
    {
        var go = new GameObject("Beam");
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 10f)]);
        go.Transform.Position = new Vector3(1f, 2f, 3f);

        Assert.Equal(2, line.PositionCount);
        // The local point (0, 0, 10) plus the object's position (1, 2, 3), although the object
        // moved after the points were set.
        Assert.Equal(new Vector3(1f, 2f, 13f), line.GetWorldPosition(1));
        // With two positions the last valid index is 1; SetPosition does not grow the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
    }

    [Fact]
    public void Decals_fade_out_and_expire_and_a_full_set_replaces_old_ones()
    {
        var effects = EffectsSystem.Get();
        effects.PlaceDecal(Vector3.Zero, Vector3.UnitY, 0.5f, EffectsSystem.BloodColor, lifetime: 1f);
        HeadlessHost.RunSeconds(0.9f);
        Assert.Equal(1, effects.Decals.Length);
        // At 0.9 s of a 1 s lifetime the decal still exists but is already partly faded.
        Assert.InRange(effects.Decals[0].Fade(Time.GameTime), 0.2f, 0.8f);

        HeadlessHost.RunSeconds(0.2f);
        Assert.Equal(0, effects.Decals.Length);

        // Ten more than fit: the count must stop at the capacity instead of growing or throwing.
        for (var i = 0; i < EffectsSystem.DecalCapacity + 10; i++) effects.PlaceDecal(new Vector3(i, 0f, 0f), Vector3.UnitY, 0.3f, EffectsSystem.ScorchColor);
        Assert.Equal(EffectsSystem.DecalCapacity, effects.Decals.Length);
    }
}
