using Engine.Core;

namespace Game.World;

/// <summary>On the city's root object: the layout the city was built from, for systems that need its places and graphs.</summary>
public sealed class CityInfo : Component
{
    public CityLayout? Layout { get; internal set; }
}
