using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Items;

/// <summary>The catalogue registry: every <see cref="GameItem"/> under this object, by id.</summary>
public sealed class ItemsManager : Component
{
    private static readonly SceneSingleton<ItemsManager> slot = new();

    public bool ShowDebug;
    public Dictionary<int, GameItem> Items = [];

    private bool inited;

    /// <summary>The scene's registry, found on first use; throws "ItemsManager is not initialized" when there is none.</summary>
    public static ItemsManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>Builds the registry once.</summary>
    public void Init()
    {
        if (inited)
        {
            return;
        }

        AssembleGameitems();
        inited = true;
    }

    public GameItem? GetItem(int id)
    {
        if (ShowDebug)
        {
            foreach (var pair in Items)
            {
                Log.Info(pair.Key + " " + pair.Value?.ShopVariables.Name + " " + (pair.Value is null));
            }
        }

        return Items.GetValueOrDefault(id);
    }

    /// <summary>Rebuilds the registry from every item in this object's hierarchy, in hierarchy order.</summary>
    public Dictionary<int, GameItem> AssembleGameitems()
    {
        Items = [];
        foreach (var item in GameObject.GetComponentsInChildren<GameItem>(true))
        {
            AddItem(item);
            item.Init();
        }

        return Items;
    }

    /// <summary>Adds the item; a taken id is replaced by a run-time number, and the item is refused when that is taken too.</summary>
    public bool AddItem(GameItem item)
    {
        if (Items.ContainsKey(item.ID))
        {
            if (ShowDebug)
            {
                Log.Warning(item.ShopVariables.Name + " - предмет с таким ID уже сеществует. Пытаюсь переполучить ID.");
            }

            item.ID = GenerateID(item);
        }

        if (Items.ContainsKey(item.ID))
        {
            if (ShowDebug)
            {
                Log.Error(item.ShopVariables.Name + " не добавлен. Предмет с таким ID уже сеществует.");
            }

            return false;
        }

        Items.Add(item.ID, item);
        if (ShowDebug)
        {
            Log.Info(string.Format("{0} Added item name : {1}", item.ID, item.GameObject.Name));
        }

        return true;
    }

    /// <summary>The run-time identity number of the item's object, unique within one run only.</summary>
    public int GenerateID(GameItem item) => item.GameObject.InstanceId;

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
