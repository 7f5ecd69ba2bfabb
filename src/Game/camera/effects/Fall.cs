/*
 * Lowers the camera by a spring's distance, limited by impact speed and scaled by the fade weight.
 * OnPlay reloads the spring and the push counter; each OnUpdate pushes while the counter lasts,
 * advances the spring and shifts the view down.
 */
using System.Numerics;

namespace Game.Character.CameraEffects;

/// <summary>The dip of a hard landing: a spring pushed for a few frames, at most 2 units deep (reached from 10 units per second).</summary>
public sealed class Fall : CameraEffect
{
    private Spring spring = new();
    private float frameCounter;

    public float Mass { get; set; }

    public float Distance { get; set; }

    public float Strength { get; set; }

    public float Damping { get; set; }

    public float Force { get; set; }

    public int ForceFrames { get; set; }

    public float ImpactVelocity { get; set; }

    public float DistanceMax { get; private set; }

    public float Dip { get; private set; }

    public override void Init()
    {
        base.Init();
        spring = new Spring();
        spring.Setup(Mass, Distance, Strength, Damping);
    }

    protected override void OnPlay()
    {
        // Repeats the setup from Init so that properties changed since then take effect.
        spring.Setup(Mass, Distance, Strength, Damping);
        // Counts updates, not seconds, so the push lasts longer at a low frame rate.
        frameCounter = ForceFrames;
    }

    protected override void OnUpdate()
    {
        if (frameCounter > 0f)
        {
            spring.AddForce(Force);
            frameCounter -= 1f;
        }
        spring.Calculate(Engine.Core.Time.DeltaTime);
        // An impact of 5 allows a dip of 1; 10 or more allows 2.
        DistanceMax = 2f * System.Math.Clamp(ImpactVelocity / 10f, 0f, 1f);
        Dip = MathF.Min(spring.distance, DistanceMax) * FadeWeight();
        if (viewCamera is not null)
        {
            viewCamera.Transform.Position -= Vector3.UnitY * Dip;
        }
    }
}
