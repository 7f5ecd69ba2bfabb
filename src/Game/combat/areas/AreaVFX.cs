/*
 * Collects the particle systems found on a list of objects and keeps their local scale matched to
 * a radius. Start gathers the systems, applies the first radius and starts the inherited timer.
 * After that, each fixed step of an active effect checks for expiry and then resizes. Expiry ends
 * only the resizing, and the systems themselves are stopped through DeactivateFX.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Physics;

namespace Game.Effects;

/// <summary>Scales its particle systems to an area's radius: the sample sphere's, else its own growing one.</summary>
public sealed class AreaVFX : BaseFX
{
    /// <summary>
    /// An initial list capacity, not a limit: the list grows past it.
    /// </summary>
    private const int SystemCapacity = 10;

    public bool DebugLog_AreaVFX;
    public GameObject[] Objects = [];
    public Vector3 ScaleMultiplier = Vector3.One;
    public SphereCollider? SampleCollider;
    public float MinRadius = 1f;
    public float MaxRadius = 1f;
    public float GrowPerSecond;
    public bool StartFromMin = true;

    private readonly List<ParticleSystem> particleSystems = new(SystemCapacity);
    private float defaultRadius;
    private float currRadius;

    protected override void Start()
    {
        defaultRadius = SampleCollider != null ? SampleCollider.Radius : StartFromMin ? MinRadius : MaxRadius;
        currRadius = defaultRadius;
        foreach (var item in Objects)
        {
            if (item.GetComponent<ParticleSystem>() is { } system)
            {
                particleSystems.Add(system);
            }
        }

        if (DebugLog_AreaVFX && DebugLog)
        {
            Log.Info("AreaVFX " + GameObject.Name + " started");
        }

        SetAreaRadius(currRadius);
        base.StartEffect();
    }

    protected override void FixedUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        CheckAutoStop();
        AutoChangeSize();
    }

    /// <summary>
    /// The range is tested before the step is added, so the radius can end one step outside it and
    /// then stays there. With a maximum of 3 and 0.02 added per step, growth stops at the first
    /// value above 3. A negative rate shrinks towards the minimum in the same way.
    /// </summary>
    public void AutoChangeSize()
    {
        if (SampleCollider != null)
        {
            currRadius = SampleCollider.Radius;
        }
        else if (GrowPerSecond != 0f && currRadius >= MinRadius && currRadius <= MaxRadius)
        {
            currRadius += GrowPerSecond * Time.FixedDeltaTime;
        }

        SetAreaRadius(currRadius);
    }

    public void SetAreaRadius(float r)
    {
        var scale = new Vector3(Scaled(ScaleMultiplier.X, r), Scaled(ScaleMultiplier.Y, r), Scaled(ScaleMultiplier.Z, r));
        foreach (var system in particleSystems)
        {
            system.Transform.LocalScale = scale;
        }
    }

    /// <summary>
    /// A zero multiplier leaves that axis at scale 1 instead of flattening it: with r = 3, a
    /// multiplier of 2 gives 6 and 0 gives 1.
    /// </summary>
    private static float Scaled(float multiplier, float r) => multiplier == 0f ? 1f : multiplier * r;

    /// <summary>
    /// Resets only the size; it neither plays the systems nor restarts the timer.
    /// </summary>
    public override void ActivateFX()
    {
        currRadius = defaultRadius;
        SetAreaRadius(currRadius);
    }

    public override void DeactivateFX() => StopParticleSystems();

    public void StopParticleSystems()
    {
        foreach (var system in particleSystems)
        {
            system.Stop();
        }
    }

    public void StopAndClearParticleSystems()
    {
        foreach (var system in particleSystems)
        {
            system.Stop(true);
        }
    }
}
