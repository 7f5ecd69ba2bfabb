/*
 * Tallies kills from the static EnemyAI.Killed event while enabled and draws both totals each
 * frame. Count sorts a kill by the enemy's type and has Refresh rebuild the text, which Update
 * then only draws. Totals survive disabling and enabling again, but kills in between are missed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>Counts the zombies and worms killed since it was enabled and draws both counts near the top of the screen, under the health bar and its key legend.</summary>
public sealed class ZombieHUD : Component
{
    private const float Width = 260f;
    private const float Top = 72f;
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// One stored delegate serves both subscribing and unsubscribing, so toggling the component
    /// allocates no new one.
    /// </summary>
    private readonly Action<EnemyAI> count;
    private string zombiesLine = "";
    private string wormsLine = "";

    public ZombieHUD()
    {
        count = Count;
        Refresh();
    }

    public int ZombiesKilled { get; private set; }

    public int WormsKilled { get; private set; }

    protected override void OnEnable() => EnemyAI.Killed += count;

    protected override void OnDisable() => EnemyAI.Killed -= count;

    protected override void Update()
    {
        // Centres the panel: on a screen 1920 wide it starts at 830.
        var left = (Screen.Width - Width) * 0.5f;
        Overlay.DrawRectangle(new Rect(left, Top, Width, 54f), Backdrop);
        Overlay.DrawText(zombiesLine, new Vector2(left + 12f, Top + 6f), 18f, Color.White);
        Overlay.DrawText(wormsLine, new Vector2(left + 12f, Top + 28f), 18f, Color.White);
    }

    private void Count(EnemyAI enemy)
    {
        if (enemy is Zombie) ZombiesKilled++;
        else if (enemy is CaveWorm) WormsKilled++;
        else return;
        Refresh();
    }

    private void Refresh()
    {
        zombiesLine = "Zombies killed: " + ZombiesKilled.ToString(CultureInfo.InvariantCulture);
        wormsLine = "Worms killed: " + WormsKilled.ToString(CultureInfo.InvariantCulture);
    }
}
