using System.Numerics;
using Engine.Maths;

namespace Game.Character.CameraEffects;

/// <summary>The breathing shake while sprinting: smooth noise on the camera's rotation, weighted by the fades.</summary>
public class SprintShake : CameraEffect
{
    private Vector3 diff;
    private float size;

    public float Size { get; set; } = 1f;

    public float Speed { get; set; } = 10f;

    /// <summary>The rotation offset applied in the last frame, degrees.</summary>
    public Vector3 Offset => diff;

    protected override void OnPlay() => diff = Vector3.Zero;

    protected override void OnUpdate()
    {
        if (viewCamera is null)
        {
            return;
        }
        size = Size * FadeWeight();
        var noise = SmoothRandom.GetVector3(Speed) * size;
        var transform = viewCamera.Transform;
        transform.Rotation = QuaternionMath.Euler(transform.EulerAngles - diff + noise);
        diff = noise;
    }
}
