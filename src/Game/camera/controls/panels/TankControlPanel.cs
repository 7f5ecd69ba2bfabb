/*
 * Inherits its opening and closing behaviour unchanged, adding a reload image and a scene slot
 * that is held from Awake to OnDestroy so other code can reach the panel.
 */
using Engine.UI;
using Game.Frame;

namespace Game.PlayerControls;

/// <summary>The tank panel; the tank gun fills <see cref="ReloadIndicator"/>.</summary>
public sealed class TankControlPanel : GetOutButtonPanel
{
    private static readonly SceneSingleton<TankControlPanel> slot = new();

    public static TankControlPanel Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    public Image? ReloadIndicator { get; set; }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
