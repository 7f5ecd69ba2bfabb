using Engine.Core;
using Engine.Physics;

namespace Game.Enemy;

/// <summary>A side sensor of a fighting NPC: while anything stays inside, that side is blocked this frame.</summary>
public sealed class SmartHumanoidCollisionTrigger : Component, ITriggerHandler
{
    public HumanoidSensorType SensorType;
    public SmartHumanoidController? HumanoidController;

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other)
    {
        if (!other.IsTrigger)
        {
            HumanoidController?.UpdateSensorInfo(SensorType);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
