namespace Engine.Storage;

/// <summary>
/// Claims a data folder for one running copy of the game: the lock file <c>citystorm.lock</c> in the folder is
/// held open and locked until <see cref="Dispose"/> or the end of the process (the system releases it when the
/// process dies, so a crash leaves no stale claim).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "citystorm.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Tries to claim <paramref name="folder"/>.</summary>
    /// <returns>The claim, or null with the reason in <paramref name="problem"/>.</returns>
    public static DataFolderLock? TryAcquire(string folder, out DataFolderLockProblem problem, out string detail)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = DataFolderLockProblem.None;
            detail = "";
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException e)
        {
            problem = DataFolderLockProblem.NotWritable;
            detail = e.Message;
        }
        catch (IOException e)
        {
            problem = IsHeldElsewhere(path) ? DataFolderLockProblem.InUse : DataFolderLockProblem.NotWritable;
            detail = e.Message;
        }
        return null;
    }

    public void Dispose() => stream.Dispose();

    /// <summary>A lock file that exists and opens for sharing while an exclusive open fails is held by another copy.</summary>
    private static bool IsHeldElsewhere(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
