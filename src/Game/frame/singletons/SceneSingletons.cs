namespace Game.Frame;

/// <summary>Every manager instance slot created so far, so that one reset empties them all.</summary>
public static class SceneSingletons
{
    private static readonly List<ISceneSingleton> s_Slots = [];

    public static IReadOnlyList<ISceneSingleton> All => s_Slots;

    internal static void Register(ISceneSingleton slot) => s_Slots.Add(slot);

    /// <summary>Empties every slot.</summary>
    public static void ClearAll()
    {
        foreach (var slot in s_Slots)
        {
            slot.Clear();
        }
    }
}
