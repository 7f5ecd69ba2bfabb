using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Emits and simulates particles: a rate per second and bursts within each cycle of
/// <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>), a lifetime, start speed,
/// size and colour, size and colour over the lifetime, gravity, in world or local space. Simulated
/// in the loop's after-update phase (after animation); allocates only when first played. Main thread.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    [NonSerialized] private Particle[] particles = [];
    [NonSerialized] private int count;
    [NonSerialized] private Random? random;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float emitDebt;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool registered;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting, picked between its bounds at every step.</summary>
    public FloatRange EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Seconds.</summary>
    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    /// <summary>Metres per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 2f);

    /// <summary>Metres across.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.2f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size factor over the normalized age (0..1); null keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Colour factor over the normalized age; null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiple of 9.81 m/s² pulling particles down.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the emitting volume in metres.</summary>
    public float Radius { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Blended additively (sparks, fire) rather than by alpha (smoke, blood).</summary>
    public bool Additive { get; set; }

    /// <summary>Seed of this system's own random source; 0 draws from the game's cosmetic source.</summary>
    public int RandomSeed { get; set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || count > 0;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        EffectsSystem.Get().Add(this);
        registered = true;
    }

    protected internal override void OnDisable()
    {
        if (registered) EffectsSystem.Find()?.Remove(this);
        registered = false;
    }

    /// <summary>Starts (or restarts) emitting from the start of a cycle; live particles stay.</summary>
    public void Play()
    {
        EnsureStorage();
        cycleTime = 0f;
        emitDebt = 0f;
        emitting = true;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> also removes the live particles.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureStorage();
        for (var i = 0; i < amount && count < particles.Length; i++) Spawn();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: ages, moves and emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * deltaTime;
        }
        if (!emitting) return;

        var previous = cycleTime;
        cycleTime += deltaTime;
        EmitBursts(previous, Math.Min(cycleTime, Duration));
        emitDebt += EmissionRate.Pick(random!) * (Math.Min(cycleTime, Duration) - previous);
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (count < particles.Length) Spawn();
        }
        if (cycleTime < Duration) return;
        if (!Looping)
        {
            emitting = false;
            return;
        }
        cycleTime -= Duration;
        EmitBursts(-1f, cycleTime);
    }

    /// <summary>Size of a particle now (metres).</summary>
    public float SizeOf(in Particle p) => SizeOverLifetime is null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(p.NormalizedAge);

    /// <summary>Colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.NormalizedAge);

    /// <summary>World position of a particle.</summary>
    public Vector3 WorldPositionOf(in Particle p) => SimulationSpace == ParticleSimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time > from && burst.Time <= to) Emit(burst.Count);
        }
    }

    private void EnsureStorage()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (particles.Length != capacity)
        {
            var grown = new Particle[capacity];
            count = Math.Min(count, capacity);
            Array.Copy(particles, grown, count);
            particles = grown;
        }
        random ??= RandomSeed != 0 ? new Random(RandomSeed) : RandomSources.Cosmetic;
    }

    private void Spawn()
    {
        var r = random!;
        Vector3 direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomUnit(r);
        }
        else
        {
            var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f) * MathF.Sqrt(r.NextSingle());
            var angle = r.NextSingle() * MathF.Tau;
            direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * spread, MathF.Sin(angle) * spread, 1f));
        }
        var offset = Radius > 0f ? RandomUnit(r) * (Radius * r.NextSingle()) : Vector3.Zero;
        var speed = StartSpeed.Pick(r);
        var localPosition = offset;
        var localVelocity = direction * speed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            localPosition = Transform.TransformPoint(offset);
            localVelocity = Transform.TransformDirection(localVelocity);
        }
        particles[count++] = new Particle
        {
            Position = localPosition,
            Velocity = localVelocity,
            Age = 0f,
            Lifetime = Math.Max(StartLifetime.Pick(r), 1e-3f),
            StartSize = StartSize.Pick(r),
            StartColor = StartColor,
        };
    }

    private static Vector3 RandomUnit(Random r)
    {
        var z = r.NextSingle() * 2f - 1f;
        var a = r.NextSingle() * MathF.Tau;
        var s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }
}
