using System.Numerics;
using Engine.Maths;
using Engine.Physics;

namespace Game.Character.CharacterController;

/// <summary>Turns a rigid body by physics moves from its rotation to <see cref="TargetRot"/>.</summary>
public sealed class TweenPhysRot(Rigidbody rigidbody, Quaternion targetRot, float time, Tween.OnFinish? callback) : Tween(rigidbody.Transform, time, callback)
{
    public Rigidbody rigidbody { get; } = rigidbody;

    public Quaternion TargetRot { get; } = targetRot;

    public Quaternion StartRot { get; } = rigidbody.Rotation;

    public override void Update()
    {
        base.Update();
        rigidbody.MoveRotation(QuaternionMath.Slerp(StartRot, TargetRot, Progress));
    }
}
