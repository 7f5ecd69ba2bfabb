using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Vehicle;

/// <summary>The turn of a tank's gun toward a point, shared by the player's and the autopilot's tank guns; each clamps the pitch by its own rule.</summary>
public static class TankBarrel
{
    /// <summary>Turns <paramref name="gun"/> a physics step's share of <paramref name="slerpSpeed"/> toward <paramref name="target"/>, then keeps only its pitch, clamped by <paramref name="clampPitch"/>.</summary>
    public static void TurnToward(Transform gun, Vector3 target, float slerpSpeed, Func<float, float> clampPitch)
    {
        var toTarget = target - gun.Position;
        if (toTarget.LengthSquared() > 1e-8f)
        {
            gun.Rotation = QuaternionMath.Slerp(gun.Rotation, QuaternionMath.LookRotation(toTarget), Time.FixedDeltaTime * slerpSpeed);
        }

        gun.LocalEulerAngles = new Vector3(clampPitch(gun.LocalEulerAngles.X), 0f, 0f);
    }
}
