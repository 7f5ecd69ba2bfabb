/*
 * Start and stop calls are passed on to a whole array of particle systems, with null entries
 * skipped. The base class subscribes to nothing: subclasses override the two event hooks, which
 * Start and OnDestroy call, and use StartVFX and StopVFX as handlers.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;

namespace Game.Character;

/// <summary>Particle systems switched on and off together by events that subclasses subscribe to.</summary>
public class TriggerableVFX : Component
{
    public bool ShowDebug;
    public ParticleSystem[] ParticleSystems = [];

    protected override void Start()
    {
        // Stopping comes before subscribing, so effects started by a handler or by the hook itself
        // are not cancelled here.
        StopVFX();
        SetTriggerEvent();
    }

    protected override void OnDestroy()
    {
        StopVFX();
        UnsetTriggerEvent();
    }

    protected virtual void SetTriggerEvent()
    {
    }

    /// <summary>
    /// Must undo whatever SetTriggerEvent subscribed, or the event source keeps a reference to this
    /// destroyed component.
    /// </summary>
    protected virtual void UnsetTriggerEvent()
    {
    }

    public void StartVFX()
    {
        if (ShowDebug)
        {
            Log.Info("We are starting..");
        }

        foreach (var system in ParticleSystems)
        {
            if (system != null)
            {
                system.Play();
            }
        }
    }

    public void StopVFX()
    {
        if (ShowDebug)
        {
            Log.Info("We are stopping..");
        }

        foreach (var system in ParticleSystems)
        {
            if (system != null)
            {
                system.Stop();
            }
        }
    }
}
