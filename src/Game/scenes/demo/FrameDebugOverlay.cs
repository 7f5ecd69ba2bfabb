/*
 * Draws two debug text lines every frame but rebuilds their strings only a few times a second.
 * Update counts down and calls Refresh, which fills the cached sector and pool strings that Update
 * then draws. Either manager may be missing: the sector line then stays a bare heading and the
 * pool line reads "none".
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Game.Frame;

namespace Game.Scenes;

/// <summary>Shows the active sector block and the pool's counts under the frame-rate line.</summary>
public sealed class FrameDebugOverlay : Component
{
    private const float RefreshSeconds = 0.25f;
    private static readonly Color s_Backdrop = new(0f, 0f, 0f, 0.45f);

    private readonly List<int> sectors = new();
    private readonly StringBuilder builder = new();
    private string sectorLine = string.Empty;
    private string poolLine = string.Empty;
    private float untilRefresh;

    public Vector2 Position { get; set; } = new(8f, 80f);

    public SectorManager? Sectors { get; set; }

    public PoolManager? Pool { get; set; }

    protected override void Update()
    {
        untilRefresh -= Time.UnscaledDeltaTime;
        // The countdown starts at zero, so the first Update fills both strings before anything is
        // drawn.
        if (untilRefresh <= 0f)
        {
            untilRefresh = RefreshSeconds;
            Refresh();
        }
        Overlay.DrawRectangle(new Rect(Position.X, Position.Y, 720f, 54f), s_Backdrop);
        Overlay.DrawText(sectorLine, Position + new Vector2(8f, 5f), 18f, Color.White);
        Overlay.DrawText(poolLine, Position + new Vector2(8f, 29f), 18f, Color.White);
    }

    private void Refresh()
    {
        builder.Clear().Append("Active sectors:");
        if (IsAlive(Sectors))
        {
            sectors.Clear();
            Sectors!.GetAllActiveSectorsNonAlloc(sectors);
            // The list's last entry is shown as the camera's sector, so it must be taken out
            // before the sort mixes it with the others.
            var viewer = sectors[^1];
            sectors.RemoveAt(sectors.Count - 1);
            sectors.Sort();
            foreach (var sector in sectors) builder.Append(' ').Append(sector);
            builder.Append("  (camera in ").Append(viewer).Append(')');
        }
        sectorLine = builder.ToString();
        poolLine = IsAlive(Pool) ? $"Pool: {Pool!.TotalItemsCount} copies, {Pool.ItemInUseCount} in use" : "Pool: none";
    }
}
