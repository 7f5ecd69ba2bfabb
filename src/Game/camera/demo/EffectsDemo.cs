using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>
/// The camera test's effect keys, listed under the health bar: J hits the stand-in (the blood splash on the screen, a
/// blood burst on him and a tenth off his health, which starts again from full once it is gone), N bursts sparks and
/// M sprays water in front of him, P turns the crosshatch drawing of the view on and off.
/// </summary>
public sealed class EffectsDemo : Component
{
    public const KeyCode HitKey = KeyCode.J;
    public const KeyCode SparksKey = KeyCode.N;
    public const KeyCode WaterKey = KeyCode.M;
    public const KeyCode CrosshatchKey = KeyCode.P;
    public const float HitDamage = 0.1f;

    private static readonly Vector3 ChestHeight = new(0f, 1.2f, 0f);
    private static readonly Vector3 WaistHeight = new(0f, 0.9f, 0f);
    private const float InFront = 1.6f;
    private const float LegendWidth = 420f;
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private const string Legend = "J  Hit    N  Sparks    M  Water    P  Crosshatch";

    public Transform? Target;
    public BloodScreenSplash? Splash;
    public BloodSFX? Blood;
    public SparksSFX? Sparks;
    public WaterSpraySFX? Water;
    public HealthBar? Bar;
    public PostEffectDrawingCrosshatch? Crosshatch;

    /// <summary>The stand-in's health, 0 to 1.</summary>
    public float Health { get; private set; } = 1f;

    /// <summary>Hits the stand-in: splash, blood on him and less health.</summary>
    public void Hit()
    {
        Health = Health <= 0f ? 1f - HitDamage : MathF.Max(0f, Health - HitDamage);
        Bar?.SetHealth(Health);
        Splash?.Hit();
        if (Target is not null) Blood?.Emit(Target.Position + ChestHeight);
    }

    /// <summary>Bursts sparks and sprays water in front of the stand-in.</summary>
    public void Spray(bool water)
    {
        if (Target is null) return;
        var position = Target.Position + Target.Forward * InFront + WaistHeight;
        if (water) Water?.Emit(position);
        else Sparks?.Emit(position);
    }

    public void ToggleCrosshatch()
    {
        if (Crosshatch is not null) Crosshatch.Enabled = !Crosshatch.Enabled;
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(HitKey)) Hit();
        if (Engine.Input.Input.GetKeyDown(SparksKey)) Spray(water: false);
        if (Engine.Input.Input.GetKeyDown(WaterKey)) Spray(water: true);
        if (Engine.Input.Input.GetKeyDown(CrosshatchKey)) ToggleCrosshatch();
        if (Bar is not null)
        {
            var bounds = Bar.Bounds;
            Overlay.DrawRectangle(new Rect(bounds.X - 8f, bounds.Y + bounds.Height + 2f, LegendWidth, 24f), Backdrop);
            Overlay.DrawText(Legend, new Vector2(bounds.X, bounds.Y + bounds.Height + 6f), 16f, Color.White);
        }
    }
}
