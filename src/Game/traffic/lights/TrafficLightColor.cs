namespace Game.Traffic;

/// <summary>The colours of a traffic light; a light's entries are listed in this order.</summary>
public enum TrafficLightColor
{
    None = -1,
    Red = 0,
    Yellow = 1,
    Green = 2,
}
