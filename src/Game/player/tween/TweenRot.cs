using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.CharacterController;

/// <summary>Turns a transform from its rotation to <see cref="TargetRot"/> along the shortest arc.</summary>
public sealed class TweenRot(Transform transform, Quaternion targetRot, float time, Tween.OnFinish? callback) : Tween(transform, time, callback)
{
    public Quaternion TargetRot { get; } = targetRot;

    public Quaternion StartRot { get; } = transform.Rotation;

    public override void Update()
    {
        base.Update();
        Transform.Rotation = QuaternionMath.Slerp(StartRot, TargetRot, Progress);
    }
}
