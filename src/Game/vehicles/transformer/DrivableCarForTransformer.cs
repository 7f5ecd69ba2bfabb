using System.Numerics;
using Game.Character;
using Game.Enemy;

namespace Game.Vehicle;

/// <summary>The car form of a transforming robot: it keeps the robot's health when taken out and drowns its driver in deep water.</summary>
public sealed class DrivableCarForTransformer : DrivableCar
{
    public const float DamagePerDrow = 10f;
    public new const float waterDepth = -14f;

    public override void Init()
    {
        GetVehicleStatus()?.Initialization(false, true);
        ApplyCenterOfMass(VehiclePoints.CenterOfMass);
    }

    /// <summary>The transformer's car can always be entered.</summary>
    public override bool IsAbleToEnter() => true;

    protected override void FixedUpdate()
    {
        if (CurrentDriver is DriverStatus { IsPlayer: true } driver
            && Transform.Position.Y + (Specific?.MaxHeight ?? 0f) * 0.5f < waterDepth)
        {
            driver.OnHit(DamageType.Water, null, DamagePerDrow * Engine.Core.Time.FixedDeltaTime, Vector3.Zero, Vector3.Zero, 0f);
        }

        base.FixedUpdate();
    }
}
