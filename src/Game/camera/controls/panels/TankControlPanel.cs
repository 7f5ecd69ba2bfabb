using Engine.UI;

namespace Game.PlayerControls;

/// <summary>The tank panel; the tank gun fills <see cref="ReloadIndicator"/>.</summary>
public sealed class TankControlPanel : GetOutButtonPanel
{
    private static TankControlPanel? instance;

    public static TankControlPanel Instance => instance is not null && IsAlive(instance)
        ? instance
        : throw new InvalidOperationException("TankControlPanel is not initialized");

    public Image? ReloadIndicator { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
