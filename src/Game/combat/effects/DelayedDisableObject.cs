using Engine.Core;

namespace Game.Particles;

/// <summary>Hides its object <see cref="Delay"/> seconds after it was shown.</summary>
public sealed class DelayedDisableObject : Component
{
    public float Delay;

    private float delayTimer;

    protected override void OnEnable() => delayTimer = Delay;

    protected override void Update()
    {
        delayTimer -= Time.DeltaTime;
        if (delayTimer <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
