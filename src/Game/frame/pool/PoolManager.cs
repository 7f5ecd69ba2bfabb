using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Owns every object spawned during play: per template a list of inactive ready copies, handed out
/// and taken back instead of creating and destroying objects. Pools are keyed by the template's
/// name; vacant copies wait under a holder object per pool. A background refill makes one copy
/// per 0.6 s over all pools.
/// </summary>
public sealed partial class PoolManager : Component
{
    public const int DefaultInitialCount = 2;
    public const int DefaultMaximumCount = 100;
    public const int RefillCount = 3;
    public const float RefillPeriod = 0.6f;
    public const float DebugReportPeriod = 10f;
    private const string CloneSuffix = "(Clone)";
    private const string HolderSuffix = "_Pool";

    private static readonly SceneSingleton<PoolManager> slot = new();

    private readonly Dictionary<string, List<GameObject>> storage = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> itemsInUse = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> activeItems = [];
    private readonly Dictionary<GameObject, float> debugItemsInUse = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, PoolConfig> poolConfigsByName = new(StringComparer.Ordinal);
    private readonly List<PoolFillRequest> fillRequests = [];
    private readonly PoolEventProcessor eventProcessor = new();
    private readonly Stack<List<IInitable>> spareInitableLists = new();
    private readonly DueList<GameObject> delayedReturns = new(0);
    private PoolEventProcessor.PoolEvent? forgetDelayedReturns;
    private Routine? delayedReturnsRoutine;
    private SlowUpdateProc slowUpdateProc = null!;
    private SlowUpdateProc autoFillUpdateProc = null!;

    /// <summary>Keeps take-out times and reports the copies in use every 10 s.</summary>
    public bool IsDebug;

    /// <summary>In debug mode, the copies in use at the last report.</summary>
    public GameObject[] DebugArray = [];

    /// <summary>Copies created so far, over all pools.</summary>
    public int TotalItemsCount { get; private set; }

    /// <summary>Copies currently taken out, over all pools.</summary>
    public int ItemInUseCount { get; private set; }

    /// <summary>The scene's pool manager; throws "PoolManager is not initialized" when there is none.</summary>
    public static PoolManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    protected override void Awake()
    {
        slot.ClaimIfFree(this);
        slowUpdateProc = new SlowUpdateProc(DebugReport, DebugReportPeriod);
        autoFillUpdateProc = new SlowUpdateProc(AutoFillSlowUpdate, RefillPeriod);
    }

    protected override void FixedUpdate()
    {
        slowUpdateProc.ProceedOnFixedUpdate();
        autoFillUpdateProc.ProceedOnFixedUpdate();
    }

    protected override void OnDestroy() => slot.Release(this);

    public void InitPoolingTemplate(Component template, int initialCount) => InitPoolingTemplate(template.GameObject, initialCount);

    /// <summary>Creates the pool of a template with <paramref name="initialCount"/> copies, once per template name.</summary>
    public void InitPoolingTemplate(GameObject template, int initialCount)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (poolConfigsByName.ContainsKey(template.Name))
        {
            return;
        }

        if (template.Name.Contains(CloneSuffix, StringComparison.Ordinal))
        {
            throw new ArgumentException("Template based objects are only allowed");
        }

        var config = new PoolConfig(template, initialCount) { MaximumCount = DefaultMaximumCount };
        foreach (var component in template.GetComponents<IInitable>())
        {
            config.InitableComponents.Add(component.GetType());
        }

        var holder = new GameObject(template.Name + HolderSuffix);
        holder.Transform.SetParent(Transform);
        holder.Transform.Position = Vector3.Zero;
        config.Wrapper = holder;

        var vacant = new List<GameObject>();
        storage.Add(template.Name, vacant);
        for (var i = 0; i < initialCount; i++)
        {
            vacant.Add(MakeCopy(config));
        }

        poolConfigsByName.Add(template.Name, config);
    }

    /// <summary>Every pool made so far, one per template name.</summary>
    public IReadOnlyCollection<PoolConfig> PoolConfigs => poolConfigsByName.Values;

    public PoolConfig? GetConfig(GameObject template) => GetConfig(template.Name);

    public PoolConfig? GetConfig(string poolName) => poolConfigsByName.GetValueOrDefault(poolName);

    /// <summary>The template of a copy in use; null for any other object.</summary>
    public GameObject? TemplateOf(GameObject pooledObject) =>
        itemsInUse.TryGetValue(pooledObject, out var poolName) ? poolConfigsByName[poolName].Template : null;

    /// <summary>Fills <paramref name="items"/> with the T component of each copy in use that has one, in take-out order.</summary>
    public int GetItemInUse<T>(T[] items) where T : class
    {
        var count = 0;
        for (var i = 0; i < activeItems.Count && count < items.Length; i++)
        {
            var component = activeItems[i].GetComponent<T>();
            if (component != null)
            {
                items[count++] = component;
            }
        }

        return count;
    }

    /// <summary>
    /// Makes a vacant copy, parked under the holder; the pool's vacant list, the holder and the copy's return callbacks
    /// get room for every copy made so far, so returning them all later makes no garbage.
    /// </summary>
    private GameObject MakeCopy(PoolConfig config)
    {
        var copy = Instantiate(config.Template, config.Wrapper.Transform);
        copy.Transform.Position = Vector3.Zero;
        copy.SetActive(false);
        TotalItemsCount++;
        config.CopyCount++;
        storage[config.Template.Name].EnsureCapacity(config.CopyCount);
        config.Wrapper.Transform.EnsureChildCapacity(config.CopyCount);
        eventProcessor.MakeRoom(copy);
        return copy;
    }

    /// <summary>Makes one copy for a take-out from an empty pool; none, with a warning, when the pool is at its maximum.</summary>
    private int CompleteFillRequest(PoolFillRequest request)
    {
        var config = request.Config;
        if (config.ItemsInUse >= config.MaximumCount)
        {
            Log.Warning(string.Format(
                "PoolManager: pool, named {0} exceed maximum object count {1}", config.Template.Name, config.MaximumCount));
            return 0;
        }

        if (!CanMakeCopy(request))
        {
            return 0;
        }

        request.VacantObjects.Add(MakeCopy(config));
        return 1;
    }

    private static bool CanMakeCopy(PoolFillRequest request) =>
        request.Config.ItemsInUse + request.VacantObjects.Count < request.Config.MaximumCount;

    /// <summary>
    /// Makes one copy for the first queued refill that can still be served; requests of pools at
    /// their maximum are dropped on the way, so they never hold up the other pools.
    /// </summary>
    private void AutoFillSlowUpdate()
    {
        while (fillRequests.Count > 0)
        {
            var request = fillRequests[0];
            if (!CanMakeCopy(request))
            {
                fillRequests.RemoveAt(0);
                continue;
            }

            request.VacantObjects.Add(MakeCopy(request.Config));
            if (--request.ToFillCount <= 0)
            {
                fillRequests.RemoveAt(0);
            }

            return;
        }
    }

    private void DebugReport()
    {
        if (!IsDebug)
        {
            return;
        }

        DebugArray = [.. activeItems];
        var report = new System.Text.StringBuilder();
        foreach (var item in activeItems)
        {
            report.Append(debugItemsInUse.GetValueOrDefault(item)).Append(' ').Append(item.Name).Append('\n');
        }

        Log.Info(report.ToString());
    }
}
