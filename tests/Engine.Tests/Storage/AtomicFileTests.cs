/*
 * Checks that AtomicFile leaves a target with either its old or its new content: data goes to a
 * temporary file, which is then renamed over the target. The static hook AfterTemporaryWritten
 * runs between the two steps, and tests throw from it to simulate a crash there. Because the hook
 * is shared, Dispose clears it.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose()
    {
        AtomicFile.AfterTemporaryWritten = null;
        temp.Dispose();
    }

    [Fact]
    public void WritesTextAndCreatesTheFolder()
    {
        var path = Path.Combine(temp.Path, "sub", "file.json");

        AtomicFile.WriteAllText(path, "é{}");

        Assert.Equal("é{}", File.ReadAllText(path));
        // ReadAllText would hide a byte order mark, so the raw bytes are compared: they begin
        // directly with the two UTF-8 bytes of "é".
        Assert.Equal(new byte[] { 0xC3, 0xA9, (byte)'{', (byte)'}' }, File.ReadAllBytes(path));
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(path)));
    }

    [Fact]
    public void CrashBeforeTheRenameKeepsTheOldFileAndTheNextWriteSucceeds()
    {
        var path = temp.File("prefs.json");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.AfterTemporaryWritten = _ => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        // A crash leaves the temporary file behind, unlike a failed rename, which cleans it up.
        // The next write must cope with it.
        Assert.Equal("new", File.ReadAllText(AtomicFile.TemporaryPathFor(path)));

        AtomicFile.AfterTemporaryWritten = null;
        AtomicFile.WriteAllText(path, "newer");

        Assert.Equal("newer", File.ReadAllText(path));
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(path)));
    }

    [Fact]
    public void LongerStaleTemporaryFileDoesNotLeakIntoTheNextWrite()
    {
        var path = temp.File("prefs.json");
        // The leftover is longer than the new text, so writing over it without truncating would
        // leave its tail after "short".
        File.WriteAllText(AtomicFile.TemporaryPathFor(path), "a much longer leftover from a killed run");

        AtomicFile.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
    }

    [Fact]
    public void FailedRenameRemovesTheTemporaryFileAndKeepsTheTarget()
    {
        var path = temp.File("target");
        // A folder in the target's place makes the rename fail once the temporary file is already
        // written.
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "text"));

        Assert.True(Directory.Exists(path));
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(path)));
    }

    [Fact]
    public void BytesAreWrittenLikeTextAndACrashBeforeTheRenameKeepsTheOldBytes()
    {
        var path = temp.File("shot.png");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        AtomicFile.AfterTemporaryWritten = _ => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(() => AtomicFile.WriteAllBytes(path, [9, 9]));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The result of SyncFolder tells whether the folder was flushed: true on Linux and macOS,
    /// false on other systems.
    /// </summary>
    [Fact]
    public void FolderOfTheRenameIsFlushedWhereTheSystemAllowsIt() =>
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), AtomicFile.SyncFolder(temp.Path));

    private sealed class SimulatedCrash : Exception
    {
    }
}
