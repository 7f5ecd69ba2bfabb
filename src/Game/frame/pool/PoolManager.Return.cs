using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Game.Frame;

public sealed partial class PoolManager
{
    public bool ReturnToPool(Component pooledComponent) => ReturnToPool(pooledComponent?.GameObject);

    /// <summary>
    /// Returns a copy in use: its before-return callbacks run, it is deactivated, de-initialised and
    /// parked under its holder. An object not in use gives true when it is already parked under the
    /// pool manager, false otherwise.
    /// </summary>
    public bool ReturnToPool(GameObject? pooledObject)
    {
        if (pooledObject == null || !itemsInUse.ContainsKey(pooledObject))
        {
            return pooledObject != null && pooledObject.Transform.IsChildOf(Transform);
        }

        eventProcessor.InvokeBeforeReturnToPoolEvents(pooledObject);
        if (!itemsInUse.TryGetValue(pooledObject, out var poolName))
        {
            return true;
        }

        var config = poolConfigsByName[poolName];
        pooledObject.SetActive(false);
        config.ItemsInUse--;
        CallInitables(pooledObject, config, init: false);

        itemsInUse.Remove(pooledObject);
        activeItems.Remove(pooledObject);
        debugItemsInUse.Remove(pooledObject);
        storage[poolName].Add(pooledObject);
        pooledObject.Transform.SetParent(config.Wrapper.Transform);
        pooledObject.Transform.Position = Vector3.Zero;
        ItemInUseCount--;
        return true;
    }

    public bool ReturnToPoolWithDelay(Component pooledComponent, float seconds) => ReturnToPoolWithDelay(pooledComponent?.GameObject, seconds);

    /// <summary>
    /// Returns a copy in use after <paramref name="seconds"/> of game time; false when it is not in use. The wait belongs
    /// to this use: a return before it ends cancels it, so the copy's next user keeps it.
    /// </summary>
    public bool ReturnToPoolWithDelay(GameObject? pooledObject, float seconds)
    {
        if (pooledObject == null || !itemsInUse.ContainsKey(pooledObject))
        {
            return false;
        }

        if (delayedReturnsRoutine is not { IsDone: false })
        {
            delayedReturnsRoutine = StartRoutine(ReturnDueCopies());
            delayedReturns.Clear();
        }

        delayedReturns.Add(pooledObject, Time.GameTime + seconds);
        eventProcessor.AddBeforeReturnToPoolEvent(pooledObject, forgetDelayedReturns ??= ForgetDelayedReturns);
        return true;
    }

    public bool AddBeforeReturnEvent(Component pooledComponent, PoolEventProcessor.PoolEvent callback) =>
        AddBeforeReturnEvent(pooledComponent?.GameObject, callback);

    /// <summary>Registers a one-shot callback run when the copy next goes back; false when it is not in use.</summary>
    public bool AddBeforeReturnEvent(GameObject? pooledObject, PoolEventProcessor.PoolEvent callback)
    {
        if (pooledObject == null || !itemsInUse.ContainsKey(pooledObject))
        {
            return false;
        }

        eventProcessor.AddBeforeReturnToPoolEvent(pooledObject, callback);
        return true;
    }

    /// <summary>A copy going back ends every delayed return of its use.</summary>
    private void ForgetDelayedReturns(GameObject pooledObject)
    {
        delayedReturns.RemoveAll(pooledObject);
    }

    /// <summary>
    /// Once a frame, from the frame after each request, returns the copies whose time has come, in the order asked;
    /// one routine, started with the first wait, serves all of them so a delayed return makes no garbage. Waits left
    /// when the routine was stopped (the manager deactivated) never come, as each wait's own routine would not have.
    /// </summary>
    private IEnumerator ReturnDueCopies()
    {
        while (true)
        {
            yield return null;
            while (delayedReturns.TakeDue(out var copy))
            {
                ReturnToPool(copy);
            }
        }
    }
}
