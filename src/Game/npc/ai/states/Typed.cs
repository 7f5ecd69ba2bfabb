namespace Torvik.AI.StateSystem;

/// <summary>Builds the typed view of a stored array: only the entries of the typed kind, in order.</summary>
internal static class Typed
{
    public static TTyped[] Of<TStored, TTyped>(TStored?[]? stored) where TTyped : class, TStored
    {
        if (stored == null || stored.Length == 0)
        {
            return [];
        }

        var typed = new List<TTyped>(stored.Length);
        foreach (var entry in stored)
        {
            if (entry is TTyped match)
            {
                typed.Add(match);
            }
        }

        return [.. typed];
    }

    public static TStored?[] Back<TStored, TTyped>(TTyped[] typed) where TTyped : TStored
    {
        var stored = new TStored?[typed.Length];
        for (var i = 0; i < typed.Length; i++)
        {
            stored[i] = typed[i];
        }

        return stored;
    }
}
