/*
 * Pushes the camera along a fixed direction by a spring's distance and adds rotation noise, both
 * scaled by the fade weight. OnPlay prepares the spring and direction from the properties, so they
 * must be set before Play. OnUpdate then advances the spring and alters the view already placed
 * for the frame.
 */
using System.Numerics;
using Engine.Maths;

namespace Game.Character.CameraEffects;

/// <summary>The push of a blast: the camera springs toward <see cref="position"/> while its rotation shakes.</summary>
public sealed class ExplosionCFX : CameraEffect
{
    private Spring posSpring = new();
    private Vector3 v0;
    private Vector3 diff;
    private float size;

    public float Mass { get; set; }

    public float Distance { get; set; }

    public float Strength { get; set; }

    public float Damping { get; set; }

    /// <summary>The blast point.</summary>
    public Vector3 position { get; set; }

    public float Size { get; set; } = 1f;

    public float Speed { get; set; } = 10f;

    public override void Init()
    {
        base.Init();
        posSpring = new Spring();
    }

    protected override void OnPlay()
    {
        posSpring.Setup(Mass, Distance, Strength, Damping);
        // Taken once per play, so the push keeps its axis while the camera moves.
        v0 = viewCamera is null ? Vector3.Zero : Vector3Math.Normalized(position - viewCamera.Transform.Position);
        diff = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (viewCamera is null)
        {
            return;
        }
        var weight = FadeWeight();
        size = Size * weight;
        posSpring.Calculate(Engine.Core.Time.DeltaTime);
        var noise = SmoothRandom.GetVector3(Speed) * size;
        var transform = viewCamera.Transform;
        // Takes off the previous frame's noise before adding the new one.
        transform.Rotation = QuaternionMath.Euler(transform.EulerAngles - diff + noise);
        diff = noise;
        transform.Position += v0 * posSpring.distance * weight;
    }
}
