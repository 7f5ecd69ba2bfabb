using Engine.Core;
using Game.Character;

namespace Game.Scenes;

/// <summary>Points the player's arm at the look point while the player aims; the animated arm otherwise.</summary>
public sealed class AimArmPose : Component
{
    public RealFixedJoint? Joint;
    public Transform? Target;

    [NonSerialized] private Player? player;

    protected override void Update()
    {
        if (Joint == null || Target == null)
        {
            return;
        }

        player ??= GameObject.GetComponent<Player>();
        var aiming = player is { State: Player.MoveState.Aim or Player.MoveState.FlyAim };
        if (aiming)
        {
            Target.Position = player!.LookPos;
        }

        if (Joint.Enabled != aiming)
        {
            Joint.Enabled = aiming;
        }
    }
}
