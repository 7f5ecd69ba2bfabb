using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Keeps the active effect components and the decals for the renderers, simulates particle systems
/// after animation (after-update phase) and samples trails after LateUpdate. Added to the loop by the
/// first effect that is enabled. Main thread.
/// </summary>
public sealed class EffectsSystem : EngineSystem
{
    /// <summary>Decals kept at once; when full, new decals replace the kept ones in turn.</summary>
    public const int DecalCapacity = 256;

    public static readonly Color BloodColor = new(0.42f, 0.02f, 0.02f, 0.9f);
    public static readonly Color ScorchColor = new(0.05f, 0.04f, 0.035f, 0.85f);

    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<TrailRenderer> trails = new();
    private readonly List<Billboard> billboards = new();
    private readonly Decal[] decals = new Decal[DecalCapacity];
    private int decalCount;
    private int nextDecal;

    public override int Order => 200;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public IReadOnlyList<TrailRenderer> Trails => trails;

    public IReadOnlyList<Billboard> Billboards => billboards;

    /// <summary>Live decals in no particular order.</summary>
    public ReadOnlySpan<Decal> Decals => decals.AsSpan(0, decalCount);

    /// <summary>The loop's effects system, added when missing.</summary>
    public static EffectsSystem Get()
    {
        var system = GameLoop.GetSystem<EffectsSystem>();
        if (system is not null) return system;
        system = new EffectsSystem();
        GameLoop.AddSystem(system);
        return system;
    }

    /// <summary>The loop's effects system, or null when no effect has been enabled.</summary>
    public static EffectsSystem? Find() => GameLoop.GetSystem<EffectsSystem>();

    /// <summary>Marks a surface: a disc of <paramref name="radius"/> metres facing <paramref name="normal"/>, for <paramref name="lifetime"/> seconds.</summary>
    public void PlaceDecal(Vector3 position, Vector3 normal, float radius, Color color, float lifetime = 30f)
    {
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.UnitY;
        int slot;
        if (decalCount < DecalCapacity) slot = decalCount++;
        else
        {
            slot = nextDecal;
            nextDecal = (nextDecal + 1) % DecalCapacity;
        }
        decals[slot] = new Decal
        {
            Position = position,
            Normal = Vector3.Normalize(normal),
            Radius = Math.Max(radius, 0.01f),
            Color = color,
            BornAt = Time.GameTime,
            Lifetime = Math.Max(lifetime, 0.01f),
        };
    }

    public void ClearDecals()
    {
        decalCount = 0;
        nextDecal = 0;
    }

    internal void Add(ParticleSystem system) => AddOnce(particleSystems, system);

    internal void Remove(ParticleSystem system) => particleSystems.Remove(system);

    internal void Add(LineRenderer line) => AddOnce(lines, line);

    internal void Remove(LineRenderer line) => lines.Remove(line);

    internal void Add(TrailRenderer trail) => AddOnce(trails, trail);

    internal void Remove(TrailRenderer trail) => trails.Remove(trail);

    internal void Add(Billboard billboard) => AddOnce(billboards, billboard);

    internal void Remove(Billboard billboard) => billboards.Remove(billboard);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    protected internal override void AfterUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < particleSystems.Count; i++) particleSystems[i].Simulate(dt);
        ExpireDecals(Time.GameTime);
    }

    protected internal override void AfterLateUpdate()
    {
        var now = Time.GameTime;
        for (var i = 0; i < trails.Count; i++) trails[i].Sample(now);
    }

    private void ExpireDecals(float now)
    {
        for (var i = decalCount - 1; i >= 0; i--)
        {
            if (decals[i].Fade(now) > 0f) continue;
            decals[i] = decals[decalCount - 1];
            decalCount--;
        }
    }

    protected internal override void Shutdown()
    {
        particleSystems.Clear();
        lines.Clear();
        trails.Clear();
        billboards.Clear();
        ClearDecals();
    }
}
