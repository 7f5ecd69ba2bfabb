/*
 * Ties the active state of a list of objects to the inherited timer: starting switches them on,
 * and stopping, by call or by expiry in the base's fixed step, switches them off. ActivateFX and
 * DeactivateFX switch the objects without touching the timer.
 */
using Engine.Core;

namespace Game.Effects;

/// <summary>A timed effect that switches scene objects on and off.</summary>
public sealed class BaseObjectsVFX : BaseFX
{
    public bool DebugLog_BaseObjectsVFX;
    public GameObject[] Objects = [];

    public override void StartEffect()
    {
        ActivateFX();
        base.StartEffect();
    }

    public override void StopEffect()
    {
        DeactivateFX();
        base.StopEffect();
    }

    public override void ActivateFX()
    {
        foreach (var item in Objects)
        {
            item.SetActive(true);
        }
    }

    public override void DeactivateFX()
    {
        foreach (var item in Objects)
        {
            item.SetActive(false);
        }
    }
}
