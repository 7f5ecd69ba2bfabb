/*
 * Tests the log through its two outputs: captures held in memory and the file in the data folder.
 * Each test works in a temporary data folder that Dispose removes from use afterwards, since Log
 * and DataFolder are static and shared. Captures collect lines from their creation until they are
 * disposed, whereas the file is opened by writing and ended by CloseFile or a change of folder.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void CaptureCollectsLevelAndTextUntilDisposed()
    {
        var capture = Log.Capture();
        Log.Info("one");
        Log.Warning("two");
        Log.Error("Can't find WeaponController");
        // Disposed by hand instead of with using, because the next line must be logged after the
        // capture has ended while its lines are still read.
        capture.Dispose();
        Log.Error("after");

        Assert.Equal(
            new[] { new LogLine(LogLevel.Info, "one"), new LogLine(LogLevel.Warning, "two"), new LogLine(LogLevel.Error, "Can't find WeaponController") },
            capture.Lines);
        Assert.Equal(new[] { "Can't find WeaponController" }, capture.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void NestedCapturesEachSeeTheirOwnSpan()
    {
        using var outer = Log.Capture();
        Log.Info("a");
        using (var inner = Log.Capture())
        {
            Log.Info("b");
            Assert.Equal(new[] { "b" }, inner.TextsOf(LogLevel.Info));
        }
        Log.Info("c");

        // The outer capture also receives "b": an inner one does not take lines away from it.
        Assert.Equal(new[] { "a", "b", "c" }, outer.TextsOf(LogLevel.Info));
    }

    [Fact]
    public void ExceptionIsOneErrorLineWithContextAndTheStackGoesToTheFile()
    {
        using var capture = Log.Capture();
        try
        {
            // The exception has to be thrown, not just created, to carry a stack trace. The last
            // check looks for this method's name in it.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e, "Loading quests");
        }

        Assert.Equal("Loading quests: System.InvalidOperationException: boom", Assert.Single(capture.TextsOf(LogLevel.Error)));
        var text = ReadLogFile();
        Assert.Contains("[Error] Loading quests: System.InvalidOperationException: boom", text);
        Assert.Contains(nameof(ExceptionIsOneErrorLineWithContextAndTheStackGoesToTheFile), text);
    }

    [Fact]
    public void WritesTheFileInTheDataFolderAndKeepsThePreviousRun()
    {
        Log.Info("first run");
        // Closing ends the run: the next line opens a fresh file, and the old one is kept under
        // the .prev name.
        Log.CloseFile();
        Log.Warning("second run");

        Assert.Equal(temp.File("citystorm.log"), Log.FilePath);
        Assert.Contains("[Warning] second run", ReadLogFile());
        Assert.DoesNotContain("first run", ReadLogFile());
        Assert.Contains("[Info] first run", File.ReadAllText(temp.File("citystorm.prev.log")));
    }

    [Fact]
    public void ChangingTheDataFolderMovesTheFile()
    {
        Log.Info("here");
        var other = Path.Combine(temp.Path, "other");
        DataFolder.Use(other);

        Log.Info("there");

        Assert.Equal(Path.Combine(other, "citystorm.log"), Log.FilePath);
        Assert.Contains("there", File.ReadAllText(Path.Combine(other, "citystorm.log")));
    }

    [Fact]
    public void UnopenableFileDoesNotStopLogging()
    {
        var blocker = temp.File("blocker");
        File.WriteAllText(blocker, "");
        // The path leads through an ordinary file, so the folder cannot be created and the log
        // file cannot be opened.
        DataFolder.Use(Path.Combine(blocker, "data"));
        using var capture = Log.Capture();

        Log.Error("still logged");
        Log.Info("and again");

        Assert.Null(Log.FilePath);
        // Both lines still reach the capture, the one that met the failure and the one after it.
        Assert.Equal(2, capture.Lines.Count);
    }

    [Fact]
    public void LinesFromManyThreadsAreAllKeptWhole()
    {
        using var capture = Log.Capture();

        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 100; i++)
            {
                Log.Info($"worker {worker} line {i}");
            }
        });

        // Eight workers with 100 lines each; a lost line would lower the count.
        Assert.Equal(800, capture.Lines.Count);
        Log.CloseFile();
        var fileLines = File.ReadAllLines(temp.File("citystorm.log"));
        Assert.Equal(800, fileLines.Length);
        // Worker numbers run from 0 to 7, so a single digit is enough. Lines mixed by two threads
        // would break the pattern, which leaves the start of the line open.
        Assert.All(fileLines, line => Assert.Matches(@"\[Info\] worker \d line \d+$", line));
    }

    private string ReadLogFile()
    {
        // The log may still have the file open for writing, so the reader must share both reading
        // and writing; a stricter share mode can make the open fail.
        using var stream = new FileStream(temp.File("citystorm.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
