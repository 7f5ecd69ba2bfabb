/*
 * Checks how the folder for saved data is chosen and created. An explicit choice comes first, then
 * the environment variable, then the XDG data folder, then the home folder. Resolve just works out
 * the path, and Ensure creates the folder. Use and ApplyCommandLine keep the choice in static
 * state, so Dispose clears it with null.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    public void Dispose() => DataFolder.Use(null);

    [Theory]
    [InlineData("/chosen", "/env", "/xdg", "/chosen")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, "", "/xdg", "/xdg/Citystorm")]
    [InlineData(null, null, "/xdg", "/xdg/Citystorm")]
    [InlineData(null, null, "relative/xdg", "/home/u/.local/share/Citystorm")]
    [InlineData(null, null, null, "/home/u/.local/share/Citystorm")]
    public void ResolvesInOrderChosenEnvironmentXdgHome(string? chosen, string? env, string? xdg, string expected)
    {
        var variables = new Dictionary<string, string?> { ["CITYSTORM_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg };

        // Variables, home folder and platform are passed in, so the rows do not depend on the
        // machine. An empty variable counts as unset, and a relative XDG path is passed over for
        // the home folder. The application's own folder name is appended to the XDG and home paths
        // but not to the first two sources.
        var folder = DataFolder.Resolve(chosen, name => variables.GetValueOrDefault(name), "/home/u", windows: false);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void UseMakesThePathAbsoluteAndEnsureCreatesIt()
    {
        // A relative path lands in the working directory, so the GUID keeps runs apart. The second
        // level makes Ensure create a parent as well.
        var relative = Path.Combine("citystorm-datafolder-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            DataFolder.Use(relative);

            Assert.Equal(Path.GetFullPath(relative), DataFolder.Resolve());
            Assert.False(Directory.Exists(DataFolder.Resolve()));
            Assert.True(Directory.Exists(DataFolder.Ensure()));
        }
        finally
        {
            // Removes the GUID folder, which is the parent of "nested".
            Directory.Delete(Path.GetFullPath(Path.GetDirectoryName(relative)!), recursive: true);
        }
    }

    [Fact]
    public void EnsureReportsAFolderThatCannotBeCreated()
    {
        using var temp = new TempDataFolder();
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        DataFolder.Use(Path.Combine(blocker, "sub"));

        var error = Assert.Throws<IOException>(DataFolder.Ensure);

        Assert.Contains(Path.Combine(blocker, "sub"), error.Message);
    }

    [Theory]
    [InlineData("--fullscreen --data-dir /tmp/a", "/tmp/a")]
    [InlineData("--data-dir=/tmp/b --fullscreen", "/tmp/b")]
    public void CommandLineOptionSetsTheFolder(string commandLine, string expected)
    {
        Assert.True(DataFolder.ApplyCommandLine(commandLine.Split(' ')));
        Assert.Equal(expected, DataFolder.Resolve());
    }

    [Fact]
    public void CommandLineWithoutTheOptionChangesNothing()
    {
        DataFolder.Use("/tmp/kept");

        Assert.False(DataFolder.ApplyCommandLine(new[] { "--fullscreen" }));
        Assert.Equal("/tmp/kept", DataFolder.Resolve());
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --fullscreen")]
    [InlineData("--data-dir=")]
    public void CommandLineOptionWithoutAFolderIsAnError(string commandLine)
    {
        // In the second row another option follows, and it must not be taken for the folder's
        // name.
        var error = Assert.Throws<ArgumentException>(() => DataFolder.ApplyCommandLine(commandLine.Split(' ')));
        Assert.Contains("--data-dir", error.Message);
    }
}
