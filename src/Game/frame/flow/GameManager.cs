using Engine.Core;
using Game.PlayerControls;

namespace Game.Frame;

/// <summary>The scene's game settings: the global switch of diagnostic logs and the transformer's control modes.</summary>
public sealed class GameManager : Component
{
    private static readonly SceneSingleton<GameManager> slot = new();

    /// <summary>Writes diagnostic logs when on.</summary>
    public static bool ShowDebugs;

    public bool IsTransformersGame;

    /// <summary>The control modes a transformer switches between.</summary>
    public ControlsType[] TransformationTypes = [];

    /// <summary>The scene's game manager, found in the scene on first use and kept; null when the scene has none.</summary>
    public static GameManager? Instance => slot.Find();

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);
}
