/*
 * Holds one loadout as string-keyed id tables, where a skin id of 0 means nothing is worn. The
 * static tables translate between skin slots and their keys, and two methods do the same for
 * weapon slot indexes. StuffManager finds worn items through these keys, and PlayerStoreProfile
 * loads and saves the whole object as the current loadout.
 */
using System.Globalization;
using Game.Frame;
using Game.Items;

namespace Game.Shop;

/// <summary>What the player wears and carries: an item id per body slot, per weapon slot and per ability slot.</summary>
[StoredType]
public sealed class Loadout
{
    public const string WeaponsKeyPrefix = "WeaponSlot";
    public const int fromBase = 10;

    /// <summary>
    /// A slot added here also needs its key in SkinKeysInOrder, or new loadouts start without that
    /// entry. StuffManager.IDInSkinSlot indexes this table directly, so a slot without a key
    /// throws, while a key absent from Skin reads as 0.
    /// </summary>
    public static readonly Dictionary<SkinSlot, string> KeyFromSkinSlot = new()
    {
        [SkinSlot.Head] = "HeadID",
        [SkinSlot.Face] = "FaceID",
        [SkinSlot.Body] = "BodyID",
        [SkinSlot.Arms] = "ArmsID",
        [SkinSlot.Forearms] = "ForearmsID",
        [SkinSlot.Hands] = "HandsID",
        [SkinSlot.Thighs] = "UpperLegsID",
        [SkinSlot.Shins] = "LowerLegsID",
        [SkinSlot.Foots] = "FootsID",
        [SkinSlot.ExternalBody] = "ExternalBodyID",
        [SkinSlot.ExternalFoots] = "ExternalFootsID",
        [SkinSlot.ExternalForearms] = "ExternalForearmsID",
        [SkinSlot.Hat] = "HatID",
        [SkinSlot.Glass] = "GlassID",
        [SkinSlot.Mask] = "MaskID",
        [SkinSlot.LeftBracelet] = "LeftBraceletID",
        [SkinSlot.RightBracelet] = "RightBraceletID",
        [SkinSlot.LeftHuckle] = "LeftHuckleID",
        [SkinSlot.RightHuckle] = "RightHuckleID",
        [SkinSlot.LeftPalm] = "LeftPalmID",
        [SkinSlot.RightPalm] = "RightPalmID",
        [SkinSlot.LeftToe] = "LeftToeID",
        [SkinSlot.RightToe] = "RightToeID",
    };

    /// <summary>
    /// Must stay below KeyFromSkinSlot: static initialisers run in textual order, so Invert would
    /// otherwise receive null.
    /// </summary>
    public static readonly Dictionary<string, SkinSlot> SkinSlotFromKey = Invert(KeyFromSkinSlot);

    /// <summary>
    /// Sets the order in which NewSkin inserts keys, and so the order of ids in GetEquipedSkinIDs;
    /// the external slots come last here, unlike in KeyFromSkinSlot.
    /// </summary>
    private static readonly string[] SkinKeysInOrder =
    [
        "HeadID", "FaceID", "BodyID", "ArmsID", "ForearmsID", "HandsID", "UpperLegsID", "LowerLegsID", "FootsID",
        "HatID", "GlassID", "MaskID", "LeftBraceletID", "RightBraceletID", "LeftHuckleID", "RightHuckleID",
        "LeftPalmID", "RightPalmID", "LeftToeID", "RightToeID", "ExternalBodyID", "ExternalForearmsID", "ExternalFootsID",
    ];

    public Dictionary<string, int> Weapons = [];
    public Dictionary<string, int> Skin = NewSkin();
    public int[] ActiveSuperpowers = new int[3];
    public int[] PasiveSuperpowers = new int[5];

    /// <summary>The skin ids followed by the weapon ids.</summary>
    public IEnumerable<int> AllValues => Skin.Values.Concat(Weapons.Values);

    /// <summary>"WeaponSlot" followed by the slot index in decimal.</summary>
    public static string KeyFromWeaponSlot(int slotIndex) => WeaponsKeyPrefix + slotIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The slot index after the prefix.</summary>
    /// <exception cref="FormatException">The key is not "WeaponSlot" followed by a decimal number.</exception>
    public static int WeaponSlotFromKey(string key)
    {
        if (!key.StartsWith(WeaponsKeyPrefix, StringComparison.Ordinal))
        {
            throw new FormatException("Not a weapon slot key: " + key);
        }

        // Cuts off the prefix and parses the rest, so "WeaponSlot3" gives 3.
        return Convert.ToInt32(key[WeaponsKeyPrefix.Length..], fromBase);
    }

    /// <summary>The distinct worn skin ids, in key order.</summary>
    public List<int> GetEquipedSkinIDs()
    {
        var ids = new List<int>();
        foreach (var id in Skin.Values)
        {
            // An id can sit under several keys: with BodyID 7, ArmsID 7 and HatID 4 the result is
            // 7, 4.
            if (id != 0 && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    private static Dictionary<string, int> NewSkin()
    {
        var skin = new Dictionary<string, int>();
        foreach (var key in SkinKeysInOrder)
        {
            skin.Add(key, 0);
        }

        return skin;
    }

    private static Dictionary<string, SkinSlot> Invert(Dictionary<SkinSlot, string> table)
    {
        var inverted = new Dictionary<string, SkinSlot>();
        foreach (var pair in table)
        {
            // Add throws on a repeated key, so two slots sharing one string fail at type
            // initialisation instead of one silently replacing the other.
            inverted.Add(pair.Value, pair.Key);
        }

        return inverted;
    }
}
