using System.Numerics;
using Engine.Core;

namespace Game.Weapons;

/// <summary>A gun that spins up before its first shot and spins down when it rests; its barrels turn with the spin.</summary>
public sealed class MinigunRangedWeapon : RangedWeapon
{
    public GameObject? RotatedObject;
    public Transform? RotationAxisY;
    public float RotateToShooting = 10f;
    public float CrankingCounter = 1f;

    private float currentRotateSpeed;

    /// <summary>Idle while spinning up (the cool-down restarts each query), then as any ranged weapon.</summary>
    public override RangedAttackState GetRangedAttackState()
    {
        if (currentRotateSpeed <= RotateToShooting)
        {
            currentRotateSpeed += Time.FixedDeltaTime * CrankingCounter;
            lastAttackTime = Time.GameTime;
            LastGetStateTime = Time.GameTime;
            return RangedAttackState.Idle;
        }

        return base.GetRangedAttackState();
    }

    protected override void FixedUpdate()
    {
        if (currentRotateSpeed <= 0f)
        {
            return;
        }

        if (RotatedObject != null)
        {
            var axis = RotationAxisY != null ? RotationAxisY.Up : Vector3.UnitX;
            var local = RotationAxisY != null ? Vector3.Normalize(Vector3.Transform(axis, Quaternion.Inverse(RotatedObject.Transform.Rotation))) : axis;
            RotatedObject.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(local, currentRotateSpeed * MathF.PI / 180f);
        }

        if (Time.GameTime - lastAttackTime > AttackDelay + 1f)
        {
            currentRotateSpeed = MathF.Max(0f, currentRotateSpeed - Time.FixedDeltaTime * CrankingCounter);
        }
    }

    public override void DeInit()
    {
        base.DeInit();
        currentRotateSpeed = 0f;
    }
}
