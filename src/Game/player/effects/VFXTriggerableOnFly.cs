/*
 * Flight events of the default player's animation controller start and stop the inherited particle
 * systems, and the player's enable and disable events both stop them. Start first matches the
 * effects to the current flight state, then subscribes; the inherited OnDestroy stops them and
 * unsubscribes.
 */
using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>Effects that run while the default player flies: on at flight start, off at flight stop and when the player is switched off or on.</summary>
public sealed class VFXTriggerableOnFly : TriggerableVFX
{
    [NonSerialized] private AnimationController? controller;
    [NonSerialized] private Player? player;
    [NonSerialized] private AnimationController.SuperFlyDelegate? start;
    [NonSerialized] private AnimationController.SuperFlyDelegate? stop;
    [NonSerialized] private Action? playerChanged;

    protected override void Start()
    {
        var registry = PlayerManager.InstanceOrNull;
        // Replaces the base Start, which would leave the effects off for a player already in
        // flight. A missing registry or player fails the pattern and takes the stop branch.
        if (registry?.DefaulPlayer is { IsFlying: true })
        {
            StartVFX();
        }
        else
        {
            StopVFX();
        }

        SetTriggerEvent();
    }

    protected override void SetTriggerEvent()
    {
        var registry = PlayerManager.InstanceOrNull;
        // The event sources are remembered so that unsubscribing reaches these same objects even
        // if the registry has since changed its defaults.
        controller = registry?.DefaulAnimationController;
        player = registry?.DefaulPlayer;
        start ??= StartVFX;
        stop ??= StopVFX;
        playerChanged ??= StopVFX;
        if (controller != null)
        {
            controller.StartSuperFlyEvent += start;
            controller.StopSuperFlyEvent += stop;
        }

        if (player != null)
        {
            player.PlayerDisableEvent += playerChanged;
            // Enabling also stops the effects, so they stay off until the next flight start event.
            player.PlayerEnableEvent += playerChanged;
        }
    }

    protected override void UnsetTriggerEvent()
    {
        if (controller != null)
        {
            controller.StartSuperFlyEvent -= start;
            controller.StopSuperFlyEvent -= stop;
        }

        if (player != null)
        {
            player.PlayerDisableEvent -= playerChanged;
            player.PlayerEnableEvent -= playerChanged;
        }

        // With the references cleared, a repeated call does nothing.
        controller = null;
        player = null;
    }
}
