using System.Numerics;
using Engine.Core;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>Swims when the water surface is more than |<see cref="Human.SwimOffset"/>| above the body; never while flying.</summary>
    public bool CheckSwiming()
    {
        if (IsFlying || IsTransformer || !IsInWater || AnimController?.SurfaceSensor is not { } sensor)
        {
            return false;
        }

        if (sensor.CurrWaterSurfaceHeight - Transform.Position.Y <= MathF.Abs(SwimOffset))
        {
            return false;
        }

        base.Swim();
        return true;
    }

    public override void Swim() => IsSwiming = CheckSwiming();

    /// <summary>
    /// In water and not flying, the transforming robot, a seated player or a swimmer out of stamina
    /// loses its whole health in <see cref="Human.DamagePerDrow"/> seconds.
    /// </summary>
    public bool CheckDrowning()
    {
        if (IsFlying || AnimController?.SurfaceSensor is not { InWater: true })
        {
            return false;
        }

        var outOfBreath = IsSwiming && stats.stamina.Current <= 0f;
        if (!IsTransformer && Interactions is not { sitInVehicle: true } && !outOfBreath)
        {
            return false;
        }

        OnHit(DamageType.Water, null, Health.Max / DamagePerDrow * Time.DeltaTime, Vector3.Zero, Vector3.Zero, 0f);
        return true;
    }

    private void UpdateWaterEffect()
    {
        if (WaterEffect == null)
        {
            return;
        }

        var sensor = AnimController?.SurfaceSensor;
        var show = sensor != null && (IsInWater || (sensor.AboveWater && IsFlying));
        if (!show)
        {
            if (WaterEffect.IsPlaying)
            {
                WaterEffect.Stop();
            }

            return;
        }

        var position = Transform.Position;
        WaterEffect.Transform.Position = new Vector3(position.X, sensor!.CurrWaterSurfaceHeight, position.Z);
        if (!WaterEffect.IsPlaying)
        {
            WaterEffect.Play();
        }
    }
}
