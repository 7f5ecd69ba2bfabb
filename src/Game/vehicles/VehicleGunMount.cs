using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// A vehicle's pooled gun controller: taken from the pool and hung under the vehicle while someone drives it,
/// de-initialised when it goes back.
/// </summary>
public sealed class VehicleGunMount<T> where T : Component
{
    private readonly Action<T> deInit;
    private readonly PoolEventProcessor.PoolEvent returned;

    public VehicleGunMount(Action<T> deInit)
    {
        this.deInit = deInit;
        returned = _ =>
        {
            if (Current is { } gun)
            {
                deInit(gun);
            }

            Current = null;
        };
    }

    /// <summary>The controller out under the vehicle, or null.</summary>
    public T? Current { get; private set; }

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="vehicle"/>, for the caller to initialise; null when one
    /// is already out, there is no template or no pool.
    /// </summary>
    public T? Take(GameObject? template, Transform vehicle)
    {
        if (template == null || Current != null || !PoolManager.HasInstance)
        {
            return null;
        }

        var pool = PoolManager.Instance;
        var copy = pool.GetFromPool(template);
        pool.AddBeforeReturnEvent(copy, returned);
        copy.Transform.SetParent(vehicle, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        Current = copy.GetComponent<T>();
        return Current;
    }

    /// <summary>Sends the controller back to the pool, or only de-initialises it when the pool is gone.</summary>
    public void Return()
    {
        if (Current is not { } gun)
        {
            return;
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(gun.GameObject);
        }
        else
        {
            deInit(gun);
        }

        Current = null;
    }
}
