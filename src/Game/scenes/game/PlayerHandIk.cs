/*
 * Hangs empty marker objects for left-hand IK on the hero and on guns: Attach gives the hero a
 * handler with a hand target and elbow hint, AddGrip marks a gun's grip, and both place their
 * markers through Point.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.CharacterController;
using IKanimations;

namespace Game.Scenes;

/// <summary>The player's left hand on the gun while aiming: the hand's target and elbow hint, and the grip on every gun.</summary>
public static class PlayerHandIk
{
    public static readonly Vector3 GripOffset = new(0f, 0f, 0.25f);
    public static readonly Vector3 ElbowHint = new(-0.4f, 1.2f, 0.1f);

    public static ShootinIKHandler Attach(GameObject hero)
    {
        var handler = hero.AddComponent<ShootinIKHandler>();
        handler.leftIKHandTarget = Point(hero.Transform, "LeftHandTarget", Vector3.Zero);
        handler.leftIKHandHint = Point(hero.Transform, "LeftHandHint", ElbowHint);
        return handler;
    }

    public static IKPointOnGun AddGrip(GameObject gun)
    {
        var grip = Point(gun.Transform, "LeftHandGrip", GripOffset);
        return grip.GameObject.AddComponent<IKPointOnGun>();
    }

    /// <summary>
    /// Parenting with false keeps the local pose, so the offset is measured along the parent's own
    /// axes: GripOffset lies 0.25 along the gun's Z and turns with the gun.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }
}
