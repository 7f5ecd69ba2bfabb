/*
 * Sorts what a camera cast met; target and overlap checks stop only at Collision.
 */
namespace Game.Character.CollisionSystem;

public enum CollisionClass
{
    Collision = 0,
    Trigger = 1,
    Ignore = 2,
    IgnoreTransparent = 3,
}
