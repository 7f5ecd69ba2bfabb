/*
 * Checks the three outcomes of claiming a data folder at startup: claimed, refused because it is
 * in use, and running on without saving. A null result lets the program go on, while a number is
 * the exit code. The tests also look at the static PlayerPrefs.Current, which the claim leaves
 * writable or not.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests;

namespace Desktop.Tests;

public sealed class DataFolderStartupTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void FreeFolderIsClaimedAndTheStoreWrites()
    {
        var errors = new StringWriter();

        var refused = DataFolderStartup.TryClaim(temp.Path, errors, out var folder, out var claim);

        // Releases the claim before Dispose cleans up the temporary folder.
        using (claim)
        {
            Assert.Null(refused);
            Assert.NotNull(claim);
            Assert.Equal(temp.Path, folder);
            Assert.Equal("", errors.ToString());
            Assert.True(PlayerPrefs.Current.IsWritable);
        }
    }

    [Fact]
    public void SecondCopyOnAFolderInUseStopsWithOneLine()
    {
        // Held until the method ends, so the second claim meets a live lock.
        using var first = DataFolderLock.TryAcquire(temp.Path, out _, out _);
        var errors = new StringWriter();

        var refused = DataFolderStartup.TryClaim(temp.Path, errors, out _, out var claim);

        Assert.Equal(DataFolderStartup.FolderInUseExitCode, refused);
        Assert.Null(claim);
        var line = Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use by another running copy", line);
        Assert.Contains(temp.Path, line);
    }

    [Fact]
    public void FolderThatCannotBeWrittenSaysSoOnceAndRunsWithoutSaving()
    {
        // A path below a plain file cannot become a folder, whatever rights the test runs with.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var unwritable = Path.Combine(blocker, "data");
        using var log = Log.Capture();

        var refused = DataFolderStartup.TryClaim(unwritable, new StringWriter(), out _, out var claim);
        PlayerPrefs.SetInt("a", 1);

        Assert.Null(refused);
        Assert.Null(claim);
        Assert.Contains("nothing will be saved", Assert.Single(log.TextsOf(LogLevel.Warning)));
        Assert.False(PlayerPrefs.Current.IsWritable);
        Assert.False(PlayerPrefs.Save());
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }
}
