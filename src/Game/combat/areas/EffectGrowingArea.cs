/*
 * Adds a changing radius to the trigger area. Activation resets the radius before the base scans,
 * and each fixed step resizes after the base has had the chance to expire the area. A sensor that
 * is not a sphere keeps its shape; only the tracked radius changes.
 */
using Engine.Core;
using Engine.Physics;

namespace Game.Effects;

/// <summary>An area whose sphere grows or shrinks by <see cref="GrowPerSecond"/> while it stays within [min, max].</summary>
public class EffectGrowingArea : EffectArea
{
    public bool DebugLog_EGArea;
    public float MinRadius = 1f;
    public float MaxRadius = 1f;
    public float GrowPerSecond;
    public bool StartFromMin = true;

    protected float defaultRadius;
    protected float currRadius;
    private SphereCollider? sphereTriggerCollider;

    public float CurrentRadius => currRadius;

    protected override void Awake()
    {
        // The base resolves the trigger collider, which the cast below depends on.
        base.Awake();
        sphereTriggerCollider = TriggerCollider as SphereCollider;
        defaultRadius = StartFromMin ? MinRadius : MaxRadius;
        SetAreaRadius(defaultRadius);
    }

    public override void Activate()
    {
        // Without this check, a repeated call would reset the radius of a running area.
        if (IsActive)
        {
            return;
        }

        SetAreaRadius(defaultRadius);
        base.Activate();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (IsActive)
        {
            AutoChangeSize();
        }
    }

    public void AutoChangeSize()
    {
        // Tested before the step, so the last step may pass the limit, after which the size holds.
        // With a maximum of 5, a rate of 2 and 0.02 s steps, the radius grows by 0.04 until it
        // first exceeds 5.
        if (GrowPerSecond != 0f && currRadius >= MinRadius && currRadius <= MaxRadius)
        {
            SetAreaRadius(currRadius + GrowPerSecond * Time.FixedDeltaTime);
        }
    }

    public void SetAreaRadius(float radius)
    {
        currRadius = radius;
        if (sphereTriggerCollider != null)
        {
            sphereTriggerCollider.Radius = radius;
        }
    }
}
