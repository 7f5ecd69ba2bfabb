using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Scenes;

/// <summary>
/// Drops a crate from the pool every <see cref="SpawnPeriod"/> seconds around its position and
/// hands each back after <see cref="LifeSeconds"/>, so the pool's counts can be watched over time.
/// </summary>
[Needs(typeof(PoolManager))]
public sealed class PooledCrateRain : Component
{
    public const string TemplateName = "Crate";

    private readonly Random random = RandomSources.Gameplay;
    private float untilNext;

    public GameObject Template { get; set; } = null!;

    public float SpawnPeriod { get; set; } = 0.5f;

    public float LifeSeconds { get; set; } = 4f;

    /// <summary>Half the side of the square the crates fall into, in metres.</summary>
    public float Spread { get; set; } = 6f;

    public float DropHeight { get; set; } = 12f;

    /// <summary>A pooled crate template in no scene: a box mesh with a collider and a body.</summary>
    public static GameObject CreateTemplate()
    {
        var template = GameObject.CreateTemplate(TemplateName);
        template.Layer = PhysicsLayers.SmallDynamic;
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>().Mass = 15f;
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(Vector3.One);
        renderer.Material = new Material(new Color(0.62f, 0.45f, 0.26f), "Crate Wood");
        return template;
    }

    protected override void Start() => PoolManager.Instance.InitPoolingTemplate(Template, PoolManager.DefaultInitialCount);

    protected override void Update()
    {
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext += SpawnPeriod;
        var offset = new Vector3(NextSpread(), DropHeight, NextSpread());
        var rotation = Quaternion.CreateFromYawPitchRoll((float)random.NextDouble() * MathF.Tau, 0f, 0f);
        var crate = PoolManager.Instance.GetFromPool(Template, Transform.Position + offset, rotation);
        PoolManager.Instance.ReturnToPoolWithDelay(crate, LifeSeconds);
    }

    private float NextSpread() => ((float)random.NextDouble() * 2f - 1f) * Spread;
}
