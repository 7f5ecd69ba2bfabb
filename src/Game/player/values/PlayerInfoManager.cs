using Engine.Core;
using Game.Frame;
using Game.UI;

namespace Game.Character;

/// <summary>
/// The only owner of the player's integer values (money, gems, experience, level, VIP level, upgrade points and
/// the lifetime totals): every change is clamped to the value's range, growth is stored once it reaches the
/// value's save step, a decrease is stored at once, and every value is stored when a game or menu scene unloads,
/// the pause panel opens, the application pauses or quits. Listeners per value hear every change. Survives
/// scene loads; a second copy destroys itself.
/// </summary>
public sealed partial class PlayerInfoManager : Component
{
    public const int UniversalMaxValue = 1000000;
    public const int MoneyMaxValue = 2147000000;
    public const int VipLvLmaxValue = 5;
    public const int LevelMaxValue = 50;
    public const string SavedInfoSubstring = "PlayerInfo";
    public const float MoneyVipMultipler = 10f;
    public const float ExpVipMultipler = 20f;

    /// <summary>Range, bonus and save step of the values that differ from a default <see cref="InfoItem"/>.</summary>
    public static readonly IReadOnlyDictionary<PlayerInfoType, InfoItem> ItemDefaultValues = new Dictionary<PlayerInfoType, InfoItem>
    {
        [PlayerInfoType.VipLvL] = new(0, 0, VipLvLmaxValue, 1f, 1),
        [PlayerInfoType.LvL] = new(1, 1, LevelMaxValue, 1f, 1),
        [PlayerInfoType.Money] = new(0, 0, MoneyMaxValue, MoneyVipMultipler, 1000),
        [PlayerInfoType.Experience] = new(0, 0, UniversalMaxValue, ExpVipMultipler, 1000),
        [PlayerInfoType.TotalSpentMoney] = new(0, -UniversalMaxValue, UniversalMaxValue, 0f, 1000),
        [PlayerInfoType.TotalSpentGems] = new(0, -UniversalMaxValue, UniversalMaxValue, 0f, 1),
        [PlayerInfoType.TotalExchangedGems] = new(0, -UniversalMaxValue, UniversalMaxValue, 0f, 1),
    };

    /// <summary>Values a new game keeps.</summary>
    public static readonly IReadOnlyList<PlayerInfoType> NotClearedInfo =
    [
        PlayerInfoType.AllReceivedGems,
        PlayerInfoType.TotalReceivedMoney,
        PlayerInfoType.TotalSpentMoney,
        PlayerInfoType.TotalTimeInGame,
        PlayerInfoType.TotalSpentGems,
    ];

    private static readonly PlayerInfoType[] allTypes = Enum.GetValues<PlayerInfoType>();
    private static readonly string[] storedKeys = BuildStoredKeys();
    private static readonly SceneSingleton<PlayerInfoManager> slot = new();

    public readonly Dictionary<PlayerInfoType, InfoItem> InfoItems = [];

    private readonly Dictionary<PlayerInfoType, List<OnInfoValueChanged>> infoEvents = [];
    private readonly Action<Scene, LoadSceneMode> sceneLoaded;
    private readonly Action<Scene> sceneUnloaded;
    private readonly OnInfoValueChanged gemsReceived;
    private readonly OnInfoValueChanged moneyReceived;
    private readonly Action saveAll;
    private UIGame? pausePanelSource;

    public PlayerInfoManager()
    {
        sceneLoaded = OnSceneLoaded;
        sceneUnloaded = OnSceneUnloaded;
        gemsReceived = AddReceivedGems;
        moneyReceived = AddReceivedMoney;
        saveAll = SaveAllInfoValues;
        foreach (var type in allTypes)
        {
            infoEvents[type] = [];
        }
    }

    /// <summary>A listener hears the new value after every change of its value.</summary>
    public delegate void OnInfoValueChanged(int newValue);

    /// <summary>The player values; throws "PlayerInfoManager is not initialized" when there are none.</summary>
    public static PlayerInfoManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>The key a value is stored under: its member name followed by "PlayerInfo".</summary>
    public static string StoredKey(PlayerInfoType infoType) => storedKeys[(int)infoType];

    /// <summary>
    /// The new-game reset: deletes the stored values a new game does not keep, starts the gems at every gem ever
    /// received, and reloads the values when they exist.
    /// </summary>
    public static void ClearPlayerInfo()
    {
        foreach (var type in allTypes)
        {
            if (!IsKept(type))
            {
                BaseProfile.ClearValue(StoredKey(type));
            }
        }

        BaseProfile.StoreValue(BaseProfile.ResolveValue(StoredKey(PlayerInfoType.AllReceivedGems), 0), StoredKey(PlayerInfoType.Gems));
        if (HasInstance)
        {
            Instance.InitInfoDictionary();
        }
    }

    public int GetInfoValue(PlayerInfoType infoType) => InfoItems[infoType].Value;

    public int GetMaxValue(PlayerInfoType infoType) => InfoItems[infoType].maxValue;

    /// <summary>Sets the value clamped to its range, then stores and tells the listeners as a change does.</summary>
    public void SetInfoValue(PlayerInfoType infoType, int value)
    {
        var item = InfoItems[infoType];
        var old = item.Value;
        item.Value = value;
        item.lastValueChange = ClampToInt((long)value - old);
        AfterWrite(infoType, item, old);
    }

    /// <summary>Adds the amount (raised by the VIP bonus when asked), clamped to the range, without wrapping near the limits.</summary>
    public void ChangeInfoValue(PlayerInfoType infoType, int amount, bool useVipMultipler)
    {
        var item = InfoItems[infoType];
        long change = useVipMultipler ? (long)(amount + amount * item.vipMultipler * VipLvLValue / 100f) : amount;
        var old = item.Value;
        item.Value = item.Clamp(old + change);
        item.lastValueChange = ClampToInt(change);
        AfterWrite(infoType, item, old);
    }

    /// <summary>The VIP bonus of the value in percent at the current VIP level.</summary>
    public float GetVipMult(PlayerInfoType infoType) => GetVipMult(infoType, VipLvLValue);

    public float GetVipMult(PlayerInfoType infoType, int vipLevel) => vipLevel * InfoItems[infoType].vipMultipler;

    /// <summary>The bonus part alone that the current VIP level adds to <paramref name="amount"/>.</summary>
    public int GetVipAmount(PlayerInfoType infoType, int amount) =>
        ClampToInt((long)(amount * InfoItems[infoType].vipMultipler * VipLvLValue / 100f));

    public void AddSpendMoney(int money) => AddToTotal(PlayerInfoType.TotalSpentMoney, money);

    public void AddSpendGems(int gems) => AddToTotal(PlayerInfoType.TotalSpentGems, gems);

    public void AddExchangedGems(int gems) => AddToTotal(PlayerInfoType.TotalExchangedGems, gems);

    /// <summary>Appends a listener; one added twice is called twice.</summary>
    public void AddOnValueChangedEvent(PlayerInfoType infoType, OnInfoValueChanged onValueChanged) =>
        infoEvents[infoType].Add(onValueChanged);

    /// <summary>Removes one occurrence of the listener; false when it was not registered.</summary>
    public bool RemoveOnValueChangedEvent(PlayerInfoType infoType, OnInfoValueChanged onValueChanged) =>
        infoEvents[infoType].Remove(onValueChanged);

    /// <summary>The save check and the listeners without a change.</summary>
    public void CallChangeEvents(PlayerInfoType infoType)
    {
        SaveItemInfoValue(infoType);
        CallListeners(infoType, InfoItems[infoType].Value);
    }

    /// <summary>Stores the value when it has grown by its save step since the last store.</summary>
    public void SaveItemInfoValue(PlayerInfoType infoType)
    {
        var item = InfoItems[infoType];
        if ((long)item.Value - item.lastSavedValue >= item.changeToSave)
        {
            Store(infoType, item);
        }
    }

    /// <summary>Stores every value.</summary>
    public void SaveAllInfoValues()
    {
        foreach (var type in allTypes)
        {
            BaseProfile.StoreValue(InfoItems[type].Value, StoredKey(type));
        }
    }

    /// <summary>Every value from the store, with its default range; a missing or unreadable value loads as its start value.</summary>
    public void InitInfoDictionary()
    {
        foreach (var type in allTypes)
        {
            var item = ItemDefaultValues.TryGetValue(type, out var defaults) ? new InfoItem(defaults) : new InfoItem();
            InfoItems[type] = item;
            item.Value = BaseProfile.ResolveValue(StoredKey(type), item.Value);
        }
    }

    protected override void Awake()
    {
        if (!slot.ClaimIfFree(this))
        {
            Destroy(GameObject);
            return;
        }

        SceneManager.SceneLoaded += sceneLoaded;
        SceneManager.SceneUnloaded += sceneUnloaded;
        InitInfoDictionary();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ReferenceEquals(slot.Claimed, this))
        {
            SaveAllInfoValues();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(slot.Claimed, this))
        {
            SaveAllInfoValues();
        }
    }

    protected override void OnDestroy()
    {
        if (!slot.Release(this))
        {
            return;
        }

        SceneManager.SceneLoaded -= sceneLoaded;
        SceneManager.SceneUnloaded -= sceneUnloaded;
        UnsubscribePausePanel();
    }

    private static bool IsKept(PlayerInfoType type)
    {
        foreach (var kept in NotClearedInfo)
        {
            if (kept == type)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsGameOrMenu(Scene scene) =>
        scene.Name is nameof(Constants.Scenes.Game) or nameof(Constants.Scenes.Menu);

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static string[] BuildStoredKeys()
    {
        var keys = new string[allTypes.Length];
        foreach (var type in allTypes)
        {
            keys[(int)type] = type + SavedInfoSubstring;
        }

        return keys;
    }

    private int VipLvLValue => InfoItems[PlayerInfoType.VipLvL].Value;

    private void AddToTotal(PlayerInfoType total, int amount) =>
        SetInfoValue(total, ClampToInt((long)GetInfoValue(total) + amount));

    /// <summary>A decrease is stored at once, so no crash keeps what was paid for and the payment as well.</summary>
    private void AfterWrite(PlayerInfoType infoType, InfoItem item, int oldValue)
    {
        if (item.Value < oldValue)
        {
            Store(infoType, item);
        }
        else
        {
            SaveItemInfoValue(infoType);
        }

        CallListeners(infoType, item.Value);
    }

    private static void Store(PlayerInfoType infoType, InfoItem item)
    {
        BaseProfile.StoreValue(item.Value, StoredKey(infoType));
        item.lastSavedValue = item.Value;
    }

    private void CallListeners(PlayerInfoType infoType, int value)
    {
        var listeners = infoEvents[infoType];
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i](value);
        }
    }

    private void AddReceivedGems(int newValue)
    {
        var change = InfoItems[PlayerInfoType.Gems].lastValueChange;
        if (change > 0)
        {
            AddToTotal(PlayerInfoType.AllReceivedGems, change);
        }
    }

    private void AddReceivedMoney(int newValue)
    {
        var change = InfoItems[PlayerInfoType.Money].lastValueChange;
        if (change >= 0)
        {
            AddToTotal(PlayerInfoType.TotalReceivedMoney, change);
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!IsGameOrMenu(scene))
        {
            return;
        }

        AddOnValueChangedEvent(PlayerInfoType.Gems, gemsReceived);
        AddOnValueChangedEvent(PlayerInfoType.Money, moneyReceived);
        if (scene.Name == nameof(Constants.Scenes.Game) && UIGame.Instance is { } root)
        {
            UnsubscribePausePanel();
            pausePanelSource = root;
            root.OnPausePanelOpen += saveAll;
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (!IsGameOrMenu(scene))
        {
            return;
        }

        foreach (var listeners in infoEvents.Values)
        {
            listeners.Clear();
        }

        UnsubscribePausePanel();
        SaveAllInfoValues();
    }

    private void UnsubscribePausePanel()
    {
        if (pausePanelSource != null)
        {
            pausePanelSource.OnPausePanelOpen -= saveAll;
            pausePanelSource = null;
        }
    }
}
