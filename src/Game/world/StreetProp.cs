using Engine.Core;

namespace Game.World;

/// <summary>A piece of street furniture standing on an object of its own: the object holds its collider and its look.</summary>
public sealed class StreetProp : Component
{
    public PropKind Kind;
}
