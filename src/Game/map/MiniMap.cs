using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Frame;

namespace Game.Map;

/// <summary>
/// The corner map: follows its target (the player, or the vehicle the player drives) over the city snapshot and
/// turns the player arrow with the target and the view cone with the game camera.
/// </summary>
public sealed class MiniMap : Component
{
    private static readonly SceneSingleton<MiniMap> slot = new();

    /// <summary>What the map follows.</summary>
    public GameObject? Target;

    /// <summary>The game camera; its yaw turns the view cone.</summary>
    public GameObject? GameCamera;

    public RectTransform? PlayerIcon;
    public RectTransform? VisibleAreaImage;

    /// <summary>The scene's map, found on first use; null when the scene has none.</summary>
    public static MiniMap? Instance => slot.Find();

    /// <summary>Follows <paramref name="target"/> (the driven vehicle).</summary>
    public void SetTarget(GameObject? target) => Target = target;

    /// <summary>Follows the player's current character again; nothing while the scene has no player registry.</summary>
    public void ResetTarget() => Target = PlayerManager.InstanceOrNull?.CurrentPlayerInstance;

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void Update()
    {
        if (Target is null || Target.IsDestroyed)
        {
            return;
        }

        var position = Target.Transform.Position;
        Transform.Position = new Vector3(position.X, 0f, position.Z);
        if (PlayerIcon is not null)
        {
            PlayerIcon.Rotation = -Target.Transform.EulerAngles.Y;
        }

        if (VisibleAreaImage is not null && GameCamera is not null)
        {
            VisibleAreaImage.Rotation = -GameCamera.Transform.EulerAngles.Y;
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
