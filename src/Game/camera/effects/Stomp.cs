/*
 * Bounces the camera up and down on a damped spring: playing the effect loads the spring with the
 * settings, and each update steps it and adds its height to the position.
 */
using System.Numerics;

namespace Game.Character.CameraEffects;

/// <summary>A vertical spring bounce of the camera position.</summary>
public sealed class Stomp : CameraEffect
{
    private Spring spring = new();

    /// <summary>
    /// At 0 the spring does not move, so the offset stays at Distance times the fade weight.
    /// </summary>
    public float Mass { get; set; }

    public float Distance { get; set; }

    public float Strength { get; set; }

    public float Damping { get; set; }

    public override void Init()
    {
        base.Init();
        spring = new Spring();
    }

    protected override void OnPlay() => spring.Setup(Mass, Distance, Strength, Damping);

    protected override void OnUpdate()
    {
        if (viewCamera is null)
        {
            return;
        }
        spring.Calculate(Engine.Core.Time.DeltaTime);
        viewCamera.Transform.Position += Vector3.UnitY * spring.distance * FadeWeight();
    }
}
