/*
 * Tracks whether a body is in water by counting the water volumes that its trigger callbacks
 * report. The callbacks change only the count, the height and the last volume entered;
 * CheckSurface turns the count into the InWater flag on each physics step, so the flag can lag
 * behind a contact. Derived sensors share this state through the protected fields and extend
 * CheckSurface or the step.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Game.Character;

/// <summary>
/// Counts the water trigger volumes its collider is inside and remembers the height of the last
/// surface entered; with no water known the height reads -1000.
/// </summary>
public class WaterSensor : Component, ITriggerHandler
{
    public const float defaultSurfaceHeight = -1000f;

    /// <summary>
    /// Shared by all sensors; -1 means not looked up yet, and the first Awake resolves it.
    /// </summary>
    public static int WaterLayerNumber = -1;

    public bool DebugLog;
    public Collider? sensorCollider;

    /// <summary>
    /// Leaving a volume keeps this height, so check InWater before treating it as current.
    /// </summary>
    protected float waterHeight = defaultSurfaceHeight;
    protected SurfaceStatePack currSurfaceStatePack;
    protected int waterTriggersCount;
    protected Collider? lastEnteredTrigger;
    protected bool gameIsStarted;

    public bool InWater => currSurfaceStatePack.InWater;

    public bool AboveWater => currSurfaceStatePack.AboveWater;

    /// <summary>World height of the water surface met, -1000 when none.</summary>
    public float CurrWaterSurfaceHeight => waterHeight;

    public virtual void Init() => CheckSurface();

    /// <summary>Forgets every water contact.</summary>
    public virtual void Reset()
    {
        waterTriggersCount = 0;
        lastEnteredTrigger = null;
        currSurfaceStatePack.SetTypePack(false, false, false);
        waterHeight = defaultSurfaceHeight;
    }

    public virtual void CheckSurface() => currSurfaceStatePack.InWater = waterTriggersCount > 0;

    public void CheckWaterTriggers()
    {
    }

    public void OnTriggerEnter(Collider other)
    {
        // A repeated enter from the volume entered last would count it twice and leave the body in
        // water after its exit.
        if (other.GameObject.Layer != WaterLayerNumber || ReferenceEquals(other, lastEnteredTrigger))
        {
            return;
        }

        // The height is that of the volume's origin, not its upper face, so the origin has to lie
        // at the surface.
        waterHeight = other.Transform.Position.Y;
        lastEnteredTrigger = other;
        waterTriggersCount++;
        if (DebugLog)
        {
            Log.Info("Water triggers: " + waterTriggersCount + " entered " + other.Name);
        }
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != WaterLayerNumber)
        {
            return;
        }

        if (ReferenceEquals(other, lastEnteredTrigger))
        {
            lastEnteredTrigger = null;
        }

        // After Reset inside a volume the count is 0 and its exit still arrives; the floor keeps
        // it from reaching -1, which would hide the next entry.
        waterTriggersCount = Math.Max(0, waterTriggersCount - 1);
        if (DebugLog)
        {
            Log.Info("Water triggers: " + waterTriggersCount + " left " + other.Name);
        }
    }

    protected override void Awake()
    {
        if (WaterLayerNumber == -1)
        {
            WaterLayerNumber = LayerMask.NameToLayer("Water");
        }

        waterHeight = defaultSurfaceHeight;
        sensorCollider ??= GameObject.GetComponent<Collider>();
    }

    protected override void Start() => gameIsStarted = true;

    protected override void FixedUpdate() => CheckSurface();
}
