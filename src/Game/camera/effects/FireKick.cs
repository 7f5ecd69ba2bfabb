using Engine.Maths;

namespace Game.Character.CameraEffects;

/// <summary>The kick of a shot: the view rises by <see cref="KickAngle"/> degrees over <see cref="KickTime"/> and eases back by the end.</summary>
public sealed class FireKick : CameraEffect
{
    private float diff;

    public float KickTime { get; set; }

    public float KickAngle { get; set; }

    /// <summary>The pitch offset applied in the last frame, degrees.</summary>
    public float Offset => -diff;

    protected override void OnPlay()
    {
        diff = 0f;
        KickTime = System.Math.Clamp(KickTime, 0f, System.Math.Max(0f, Length));
    }

    protected override void OnUpdate()
    {
        if (viewCamera is null)
        {
            return;
        }
        var t = timeout;
        float angle;
        if (t < KickTime)
        {
            var u = t / KickTime;
            angle = KickAngle * (u + u * u - u * u * u);
        }
        else
        {
            var span = Length - KickTime;
            var v = span > 0f ? System.Math.Clamp((t - KickTime) / span, 0f, 1f) : 1f;
            angle = KickAngle * (1f - (3f * v * v - 2f * v * v * v));
        }
        var transform = viewCamera.Transform;
        var euler = transform.EulerAngles;
        transform.Rotation = QuaternionMath.Euler(euler.X - diff - angle, euler.Y, euler.Z);
        diff = -angle;
    }
}
