using Engine.Diagnostics;
using Engine.Storage;

namespace Desktop;

/// <summary>
/// Claims the data folder before anything is read or written there. A folder held by another running copy of the
/// game stops the start with one line; a folder that cannot be created or written is said so once, and the game
/// runs with preferences that are never saved.
/// </summary>
public static class DataFolderStartup
{
    public const int FolderInUseExitCode = 4;

    /// <summary>Chooses and claims the data folder; keep <paramref name="claim"/> until the game ends.</summary>
    /// <returns>Null to go on, else the exit code after the line written to <paramref name="errors"/>.</returns>
    public static int? TryClaim(string? chosenFolder, TextWriter errors, out string folder, out DataFolderLock? claim)
    {
        ArgumentNullException.ThrowIfNull(errors);
        DataFolder.Use(chosenFolder);
        folder = DataFolder.Resolve();
        claim = DataFolderLock.TryAcquire(folder, out var problem, out var detail);
        switch (problem)
        {
            case DataFolderLockProblem.InUse:
                errors.WriteLine(
                    $"citystorm: the data folder '{folder}' is in use by another running copy of the game " +
                    $"(its {DataFolderLock.FileName} is locked); close that copy or choose another folder with --data-dir.");
                return FolderInUseExitCode;
            case DataFolderLockProblem.NotWritable:
                Log.Warning($"The data folder '{folder}' cannot be written ({detail}); nothing will be saved this run.");
                PlayerPrefs.Use(PreferenceStore.OpenIn(folder, writable: false));
                return null;
            default:
                return null;
        }
    }
}
