using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// The motorcycle: a two-wheeled body whose roll is held while ridden. The rider is thrown off by a hard hit, in the
/// air or by anything entering the trigger around the rider; a seated NPC falls off on a hit as well.
/// </summary>
public sealed class DrivableMotorcycle : DrivableVehicle
{
    public const float SpeedForDrop = 5f;
    public const float DamageForDropMultipler = 0.003f;
    public const float StopBrakeTorque = 400f;
    public const float NpcRollRate = 15f;

    public BikeTrigger? BikeTrigger;

    [NonSerialized] private PoolEventProcessor.PoolEvent? bodyReturned;
    [NonSerialized] private PoolEventProcessor.PoolEvent? driverReturned;
    [NonSerialized] private DriverStatus? seatedStatus;
    [NonSerialized] private HitEntity.ApplyDamage? seatedDamage;

    public override VehicleType GetVehicleType() => VehicleType.Motorbike;

    public override bool HasExitAnimation() => true;

    public override bool HasEnterAnimation() => true;

    public override bool IsControlsPlayerAnimations() => false;

    public override void ApplyStabilization(float force)
    {
    }

    /// <summary>Any speed will do; only deep water keeps the rider off.</summary>
    public override bool IsAbleToEnter() => !(DeepInWater && WaterSensor is { InWater: true });

    /// <summary>Taken from the pool: full health, the tint, and the centre of mass set with the body free.</summary>
    public override void Init()
    {
        GetVehicleStatus()?.Initialization(true, true);
        ChangeColor(m_Renderers);
        if (PoolManager.HasInstance)
        {
            bodyReturned ??= _ => FreeBody();
            PoolManager.Instance.AddBeforeReturnEvent(GameObject, bodyReturned);
        }

        if (MainRigidbody is { } body)
        {
            var constraints = body.Constraints;
            body.Constraints = RigidbodyConstraints.None;
            ApplyCenterOfMass(VehiclePoints.CenterOfMass);
            body.Constraints = constraints;
        }
    }

    public override void Drive(Player driver)
    {
        base.Drive(driver);
        ApplyCenterOfMass(VehiclePoints.CenterOfMass);
        ConstraintsSetup(true);
        if (BikeTrigger != null)
        {
            BikeTrigger.Enabled = true;
            BikeTrigger.GameObject.SetActive(true);
            BikeTrigger.Init();
        }
    }

    public override void GetOut()
    {
        base.GetOut();
        BikeTrigger?.GameObject.SetActive(false);
    }

    public override void ConstraintsSetup(bool isIn)
    {
        if (MainRigidbody is { } body)
        {
            body.Constraints = isIn ? RigidbodyConstraints.FreezeRotationZ : RigidbodyConstraints.None;
        }
    }

    /// <summary>An NPC rider leans a little against the steer: the roll eases toward -steer / 2 degrees.</summary>
    public override void SteerStabilization(float steer)
    {
        var euler = Transform.EulerAngles;
        var roll = Mathf.LerpAngle(euler.Z, -steer * 0.5f, NpcRollRate * Time.FixedDeltaTime);
        Transform.EulerAngles = new Vector3(euler.X, euler.Y, roll);
    }

    public override void StopVehicle()
    {
        GameObject.GetComponentsInChildren(wheelsToStop);
        foreach (var wheel in wheelsToStop)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = StopBrakeTorque;
        }

        if (MainRigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>The rider leaves by entry point 0 on the left, by 1 on the right.</summary>
    public override Vector3 GetExitPosition(bool toLeft) =>
        VehiclePoints.EnterPoint(toLeft ? 0 : 1)?.Position ?? Transform.Position;

    /// <summary>A side whose ray hits sends the rider to the other side's entry point; both blocked, straight up.</summary>
    public override bool IsDoorBlockedOffset(LayerMask blocked, Transform? driver, out Vector3 offset, bool horizontalCheckOnly)
    {
        offset = Vector3.Zero;
        var height = Specific?.MaxHeight ?? 2f;
        var origin = Transform.Position + Transform.Up * (height * 0.5f);
        var right = Transform.Right;
        var from = driver?.Position ?? Transform.Position;
        var leftHit = Physics.Raycast(origin, -right, out _, ExitLeftMinDistance, blocked.Value, QueryTriggerInteraction.Ignore);
        if (leftHit && VehiclePoints.EnterPoint(0) is { } left)
        {
            offset = left.Position - from;
        }

        var rightHit = Physics.Raycast(origin, right, out _, ExitRightMinDistance, blocked.Value, QueryTriggerInteraction.Ignore);
        if (rightHit && VehiclePoints.EnterPoint(1) is { } rightPoint)
        {
            offset = rightPoint.Position - from;
        }

        if (leftHit && rightHit)
        {
            offset = Vector3.UnitY * ExitUpMinDistance;
        }

        return leftHit && rightHit;
    }

    /// <summary>After the usual sounds and damage: a hard hit throws the player off, and a seated NPC above 5.</summary>
    public override void OnCollisionEnter(Collision collision)
    {
        base.OnCollisionEnter(collision);
        if (collision.ContactCount == 0)
        {
            return;
        }

        var contact = collision.GetContact(0);
        var impact = Vector3.Dot(collision.RelativeVelocity, contact.Normal);
        if (controller is MotorcycleController driving)
        {
            driving.DropFromSpeed(impact);
        }

        if (impact > SpeedForDrop && DummyDriver is { HaveDriver: true } dummy)
        {
            var other = collision.GameObject.GetComponentInChildren<VehicleStatus>() != null
                ? collision.GameObject.GetComponentInParent<DrivableVehicle>()?.CurrentDriver
                : null;
            dummy.DropRagdoll(other, contact.Normal, !dummy.DriverDead, false, 0f);
            FreeBody();
        }
    }

    /// <summary>A seated NPC rides on the wheels; its seat reports its hits here, and when the NPC leaves the seat the handler goes too.</summary>
    public override void SetDummyDriver(DummyDriver? driver)
    {
        base.SetDummyDriver(driver);
        if (driver?.DriverStatus is not { } status)
        {
            return;
        }

        ChangeSubstrate(false);

        ForgetSeatedStatus();
        seatedStatus = status;
        seatedDamage ??= OnDriverStatusDamageEvent;
        status.DamageEvent += seatedDamage;
        if (PoolManager.HasInstance)
        {
            driverReturned ??= _ =>
            {
                ForgetSeatedStatus();
                if (controller == null)
                {
                    FreeBody();
                }
            };
            PoolManager.Instance.AddBeforeReturnEvent(driver.GameObject, driverReturned);
        }
    }

    /// <summary>A hit on the seated NPC knocks it off, away from the attacker, harder the more damage.</summary>
    public override void OnDriverStatusDamageEvent(float damage, HitEntity? owner)
    {
        if (DummyDriver is not { HaveDriver: true } dummy || owner == null)
        {
            return;
        }

        var away = dummy.Transform.Position - owner.Transform.Position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        dummy.DropRagdoll(owner, direction * (damage * DamageForDropMultipler), !dummy.DriverDead, false, 0f);
        FreeBody();
    }

    private void ForgetSeatedStatus()
    {
        if (seatedStatus != null && seatedDamage != null)
        {
            seatedStatus.DamageEvent -= seatedDamage;
        }

        seatedStatus = null;
    }

    /// <summary>The roll is free again and the inertia comes from the body's shape.</summary>
    private void FreeBody()
    {
        if (MainRigidbody is { } body)
        {
            body.Constraints = RigidbodyConstraints.None;
            body.ResetInertiaTensor();
        }
    }
}
