using Engine.Core;
using Game.Frame;

namespace Game.Shop;

/// <summary>Keeps the stamped purchase and collection times of the owned properties, one stored value per property name.</summary>
public sealed class DataMaster : Component
{
    /// <summary>The stored array of the property names that have a stamped time.</summary>
    public const string key_array = "SavedPropertyArray";

    private static readonly SceneSingleton<DataMaster> slot = new();

    /// <summary>The scene's one, found on first use; null when there is none.</summary>
    public static DataMaster? Instance => slot.Find();

    /// <summary>Forgets every property's stamped time and the list of their names (the new-game wipe).</summary>
    public static void DeleteAllPropertys()
    {
        var names = BaseProfile.ResolveArray<string>(key_array);
        if (names == null)
        {
            return;
        }

        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name))
            {
                BaseProfile.ClearValue(name);
            }
        }

        BaseProfile.ClearArray(key_array);
    }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
