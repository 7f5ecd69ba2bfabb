using Engine.Core;

namespace Game.Frame;

/// <summary>Marks a static city object that the stash switches on and off with its sector.</summary>
public sealed class CityObject : Component
{
}
