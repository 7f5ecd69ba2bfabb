using Engine.Core;
using Engine.Maths;

namespace Game.Frame;

/// <summary>Spins its object about its local Z axis, <see cref="RollingSpeed"/> degrees a second (a loading spinner); it sets time running again unless the game is paused.</summary>
public sealed class Rolling : Component
{
    public int RollingSpeed = 180;

    public float a;

    protected override void Start()
    {
        if (!GameplayUtils.OnPause)
        {
            Time.TimeScale = 1f;
        }
    }

    protected override void Update() =>
        Transform.LocalRotation *= QuaternionMath.Euler(0f, 0f, -RollingSpeed * Time.DeltaTime);
}
