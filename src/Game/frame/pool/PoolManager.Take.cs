using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

public sealed partial class PoolManager
{
    public GameObject GetFromPool(GameObject template) => GetFromPool(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Creates the template's pool with 2 copies on first use, then takes a copy placed at the pose.</summary>
    public GameObject GetFromPool(GameObject template, Vector3 position, Quaternion rotation)
    {
        InitPoolingTemplate(template, DefaultInitialCount);
        return GetFromPoolNotInitable(template.Name, position, rotation);
    }

    public T GetFromPool<T>(T template) where T : Component => GetFromPool(template, Vector3.Zero, Quaternion.Identity);

    public T GetFromPool<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        GetFromPool(template.GameObject, position, rotation).GetComponent<T>()!;

    /// <summary>Takes a copy through the template object's component of type T.</summary>
    public T GetFromPool<T>(GameObject template) where T : Component =>
        GetFromPool(template.GetComponent<T>() ?? throw new ArgumentException($"{template.Name} has no {typeof(T).Name}"));

    public T GetFromPoolNotInitable<T>(string poolName, Vector3 position, Quaternion rotation) where T : Component =>
        GetFromPoolNotInitable(poolName, position, rotation).GetComponent<T>()!;

    /// <summary>
    /// Takes the most recently returned copy of an existing pool, making one on the spot when none is
    /// vacant; an emptied pool queues a background refill of 3.
    /// </summary>
    public GameObject GetFromPoolNotInitable(string poolName, Vector3 position, Quaternion rotation)
    {
        if (!storage.TryGetValue(poolName, out var vacant))
        {
            throw new InvalidOperationException("No such pool named " + poolName);
        }

        var config = poolConfigsByName[poolName];
        if (vacant.Count == 0 && CompleteFillRequest(new PoolFillRequest(vacant, config, 1)) == 0)
        {
            throw new InvalidOperationException(string.Format(
                "PoolManager: pool, named {0} has all {1} copies in use", poolName, config.MaximumCount));
        }

        var copy = vacant[^1];
        copy.Transform.SetParent(null);
        copy.Transform.SetPositionAndRotation(position, rotation);
        itemsInUse.Add(copy, poolName);
        activeItems.Add(copy);
        if (IsDebug)
        {
            debugItemsInUse[copy] = Time.TimeSinceLevelLoad;
        }

        vacant.RemoveAt(vacant.Count - 1);
        if (vacant.Count == 0 && !HasFillRequest(vacant))
        {
            fillRequests.Add(new PoolFillRequest(vacant, config, RefillCount));
        }

        config.ItemsInUse++;
        copy.SetActive(true);
        CallInitables(copy, config, init: true);
        ItemInUseCount++;
        return copy;
    }

    /// <summary>
    /// Init or DeInit on the copy's recorded components; one that throws is logged and the rest still run.
    /// Re-entrant: an Init or DeInit may take or return other pooled objects.
    /// </summary>
    private void CallInitables(GameObject copy, PoolConfig config, bool init)
    {
        var initables = spareInitableLists.Count > 0 ? spareInitableLists.Pop() : new List<IInitable>();
        copy.GetComponents(initables);
        foreach (var initable in initables)
        {
            if (!config.InitableComponents.Contains(initable.GetType()))
            {
                continue;
            }

            try
            {
                if (init)
                {
                    initable.Init();
                }
                else
                {
                    initable.DeInit();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"PoolManager: {(init ? "Init" : "DeInit")} of {initable.GetType().Name} on {copy.Name}");
            }
        }

        initables.Clear();
        spareInitableLists.Push(initables);
    }

    /// <summary>A pool emptied again while its refill is queued keeps that one refill.</summary>
    private bool HasFillRequest(List<GameObject> vacant)
    {
        foreach (var request in fillRequests)
        {
            if (ReferenceEquals(request.VacantObjects, vacant))
            {
                return true;
            }
        }

        return false;
    }
}
