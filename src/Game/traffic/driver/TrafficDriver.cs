using Engine.Core;
using Engine.Physics;

namespace Game.Traffic;

/// <summary>Drives a citizen car along the lanes of the car road map.</summary>
public sealed class TrafficDriver : Component
{
    public bool IsControlled;

    public void Init(RoadMap map, Rigidbody rb, Transform initialPoint, RoadMapPoint fromPoint, RoadMapPoint toPoint, int line)
    {
    }

    public void DeInit()
    {
    }

    public void DisableControll()
    {
    }
}
