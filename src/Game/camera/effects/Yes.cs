/*
 * Swings the camera by a sine angle around one axis while its position is pinned to the spot where
 * the effect began. OnPlay records that spot and clears the old angle; OnUpdate then swaps last
 * frame's angle for the new one. A subclass can move the swing from pitch to local yaw through
 * TurnsYaw.
 */
using System.Numerics;
using Engine.Maths;
using Game.Character.Utils;

namespace Game.Character.CameraEffects;

/// <summary>A nod: the camera is held where it was and pitches up and down, sliding back to the mode's position while fading out.</summary>
public class Yes : CameraEffect
{
    private float diff;
    private float size;
    private Vector3 origPos;
    private Vector3 currPos;

    public float Angle { get; set; } = 1f;

    public float Speed { get; set; } = 10f;

    protected virtual bool TurnsYaw => false;

    protected override void OnPlay()
    {
        diff = 0f;
        origPos = viewCamera?.Transform.Position ?? Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (viewCamera is null)
        {
            return;
        }
        var transform = viewCamera.Transform;
        size = Angle * FadeWeight();
        currPos = fadeState == FadeState.FadeOut ? Interpolation.LerpS2(origPos, transform.Position, fadeOutNormalized) : origPos;
        var angle = MathF.Sin(timeout * Speed) * size;
        transform.Position = currPos;
        if (TurnsYaw)
        {
            var local = transform.LocalEulerAngles;
            transform.LocalRotation = QuaternionMath.Euler(local.X, local.Y - diff + angle, local.Z);
        }
        else
        {
            var euler = transform.EulerAngles;
            // Last frame's share is taken out first: with diff 0.4 and a new angle of 0.7, a pitch
            // of 10.4 becomes 10.7.
            transform.Rotation = QuaternionMath.Euler(euler.X - diff + angle, euler.Y, euler.Z);
        }
        diff = angle;
    }
}
