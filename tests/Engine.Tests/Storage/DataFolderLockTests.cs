/*
 * Checks that a data folder can be claimed by one holder at a time. TryAcquire returns a
 * disposable claim, or null with the reason in an out value, and disposing the claim frees the
 * folder for the next caller.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void SecondClaimOfAHeldFolderIsInUseUntilTheFirstIsReleased()
    {
        var first = DataFolderLock.TryAcquire(temp.Path, out var firstProblem, out _);

        var second = DataFolderLock.TryAcquire(temp.Path, out var secondProblem, out _);

        Assert.NotNull(first);
        Assert.Equal(DataFolderLockProblem.None, firstProblem);
        Assert.Null(second);
        Assert.Equal(DataFolderLockProblem.InUse, secondProblem);

        first!.Dispose();
        using var third = DataFolderLock.TryAcquire(temp.Path, out var thirdProblem, out _);
        Assert.NotNull(third);
        Assert.Equal(DataFolderLockProblem.None, thirdProblem);
    }

    [Fact]
    public void LeftoverLockFileOfAKilledRunDoesNotBlock()
    {
        // The presence of the file alone must not count as a claim, since a killed process leaves
        // the file behind without holding it any more.
        File.WriteAllText(temp.File(DataFolderLock.FileName), "");

        using var claim = DataFolderLock.TryAcquire(temp.Path, out var problem, out _);

        Assert.NotNull(claim);
        Assert.Equal(DataFolderLockProblem.None, problem);
    }

    [Fact]
    public void FolderThatCannotBeCreatedIsNotWritable()
    {
        // A file stands where the parent folder would have to be, so creating "sub" below it fails
        // whatever rights the user has.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");

        var claim = DataFolderLock.TryAcquire(Path.Combine(blocker, "sub"), out var problem, out var detail);

        Assert.Null(claim);
        Assert.Equal(DataFolderLockProblem.NotWritable, problem);
        Assert.NotEmpty(detail);
    }
}
