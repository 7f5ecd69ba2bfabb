using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Input;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// Plays the showcase humanoid's clips one after another: <see cref="Next"/> (or the C key) cross-fades
/// to the next, and with <see cref="AutoCycleSeconds"/> above 0 it also moves on by
/// itself. Punches and kicks throw a burst of sparks from the fist. Shows the clip name on screen.
/// </summary>
public sealed class HumanoidClipCycler : Component
{
    private static readonly Color s_Backdrop = new(0f, 0f, 0f, 0.45f);

    private string[] order = [];
    private int index;
    private float shown;
    private string label = string.Empty;
    private Action? burst;

    public Animator Animator { get; set; } = null!;

    /// <summary>Sparks emitted at the fist when a blow lands (optional).</summary>
    public ParticleSystem? Sparks { get; set; }

    /// <summary>Seconds each clip shows before the next; 0 waits for <see cref="Next"/>.</summary>
    public float AutoCycleSeconds { get; set; } = 3f;

    /// <summary>Name of the clip playing.</summary>
    public string Current => order.Length == 0 ? string.Empty : order[index];

    public void SetOrder(IReadOnlyList<string> names)
    {
        order = names.ToArray();
        index = 0;
        if (order.Length > 0) Show();
    }

    public void Next()
    {
        if (order.Length == 0) return;
        index = (index + 1) % order.Length;
        Show();
    }

    private void Show()
    {
        shown = 0f;
        label = $"Clip: {order[index]}   [C] next";
        Animator.CrossFadeInFixedTime(order[index], 0.2f, 0, 0f);
        if (Sparks is null || !IsBlow(order[index])) return;
        burst ??= EmitSparks;
        CancelInvoke(burst);
        Invoke(burst, 0.16f);
    }

    private static bool IsBlow(string clip) => clip.StartsWith("Punch", StringComparison.Ordinal) || clip == "Kick";

    private void EmitSparks() => Sparks?.Emit(60);

    protected override void Update()
    {
        shown += Time.DeltaTime;
        if (Input.GetKeyDown(KeyCode.C) || (AutoCycleSeconds > 0f && shown >= AutoCycleSeconds)) Next();
        Overlay.DrawRectangle(new Rect(8f, 44f, 300f, 30f), s_Backdrop);
        Overlay.DrawText(label, new Vector2(16f, 49f), 20f, Color.White);
    }
}
