using Engine.Core;

namespace Game.Traffic;

/// <summary>One colour of a traffic light: how long it lasts and the lamps and obstacles it switches on.</summary>
[Serializable]
public sealed class LightObjects
{
    public TrafficLightColor TrafficLight;

    /// <summary>Seconds the colour lasts.</summary>
    public float ActiveTime;

    public List<GameObject> Objects = [];
}
