using Engine.Core;
using Engine.Physics;

namespace Game.Vehicle;

/// <summary>One sensor box of an autopilot: reports every collider that stays inside it.</summary>
public sealed class CollisionTrigger : Component, ITriggerHandler
{
    public Sensor SensorType;

    [NonSerialized] private Autopilot? autopilot;

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other) => autopilot?.OnSensorStay(other, SensorType);

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void Awake() => autopilot = GetComponentInParent<Autopilot>(true);

    protected override void Update() => autopilot ??= GetComponentInParent<Autopilot>(true);
}
