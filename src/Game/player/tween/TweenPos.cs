using System.Numerics;
using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>Moves a transform in a straight line from where it was to <see cref="TargetPos"/>.</summary>
public sealed class TweenPos(Transform transform, Vector3 targetPos, float time, Tween.OnFinish? callback) : Tween(transform, time, callback)
{
    public Vector3 TargetPos { get; } = targetPos;

    public Vector3 StartPos { get; } = transform.Position;

    public override void Update()
    {
        base.Update();
        Transform.Position = Vector3.Lerp(StartPos, TargetPos, Progress);
    }
}
