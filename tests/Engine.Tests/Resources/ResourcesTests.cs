/*
 * Checks how the static resource loader turns a path into an asset, either from a file below its
 * root or from a data asset registered in code. The constructor points the loader at a Resources
 * folder inside a temporary one, and tests write files there with Put. Root and registry are
 * shared static state, so Dispose restores the default root and empties the registry.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Loader = Engine.Resources.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    private readonly string root;

    public ResourcesTests()
    {
        root = Path.Combine(temp.Path, "content", "Resources");
        // Creates the parent folders too. Put relies on this, because File.WriteAllText does not
        // create a missing folder.
        Directory.CreateDirectory(Path.Combine(root, "Config", "MobileLayouts"));
        Loader.UseRoot(root);
    }

    public void Dispose()
    {
        Loader.UseRoot(null);
        Loader.Registry.Clear();
        temp.Dispose();
    }

    private void Put(string relative, string text) => File.WriteAllText(Path.Combine(root, relative), text);

    [Fact]
    public void LoadsTextByPathWithoutExtension()
    {
        Put("Config/ThirdPersonConfig.json", "{\"Default\":{}}");

        var asset = Loader.Load<TextAsset>("Config/ThirdPersonConfig");

        Assert.NotNull(asset);
        Assert.Equal("ThirdPersonConfig", asset.Name);
        Assert.Equal("{\"Default\":{}}", asset.Text);
        // A backslash works as a separator as well, and the text can be had without the asset
        // around it.
        Assert.Equal("{\"Default\":{}}", Loader.LoadText("Config\\ThirdPersonConfig"));
    }

    [Theory]
    [InlineData(new[] { ".txt", ".bytes", "" }, ".txt")]
    [InlineData(new[] { ".json", ".txt" }, ".json")]
    [InlineData(new[] { ".bytes", "" }, ".bytes")]
    [InlineData(new[] { "" }, "")]
    public void TriesExtensionsInOrder(string[] present, string expected)
    {
        foreach (var extension in present)
        {
            // Each file contains its own extension, so the loaded text tells which file won. Taken
            // together the rows fix the order .json, .txt, .bytes, then no extension.
            Put("Config/Layout" + extension, extension);
        }

        Assert.Equal(expected, Loader.LoadText("Config/Layout"));
    }

    [Fact]
    public void MissingResourceIsNullWithoutErrors()
    {
        using var capture = Log.Capture();

        Assert.Null(Loader.Load<TextAsset>("Config/Nothing"));
        // Config does exist, but as a folder, and that counts as missing rather than as an error.
        Assert.Null(Loader.LoadText("Config"));
        Assert.Empty(capture.Lines);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    [InlineData("Config/./ThirdPersonConfig")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:/Windows/win")]
    [InlineData("Config//ThirdPersonConfig")]
    [InlineData("")]
    public void PathsLeavingTheRootAreRejectedWithAnError(string path)
    {
        // Puts a real file where "../secret" leads, so a loader that followed the path would
        // return its text instead of null.
        File.WriteAllText(Path.Combine(temp.Path, "content", "secret.txt"), "secret");
        // The rows with "./" and "//" would lead to this existing file, so they are refused for
        // their form and not because nothing is there.
        Put("Config/ThirdPersonConfig.json", "{}");
        using var capture = Log.Capture();

        Assert.Null(Loader.LoadText(path));

        Assert.Contains("Resources: cannot load", Assert.Single(capture.TextsOf(LogLevel.Error)));
    }

    [Fact]
    public void RegisteredDataAssetsLoadByPathAndType()
    {
        var list = new SpawnList();
        Loader.Register("Lists/Spawns", list);

        Assert.Same(list, Loader.Load<SpawnList>("Lists/Spawns"));
        Assert.Same(list, Loader.Load<DataAsset>("Lists\\Spawns"));
        // Registering gave the unnamed asset the last segment of its path as its name.
        Assert.Equal("Spawns", list.Name);
        // Asking for a type the asset does not have gives null instead of a failed cast, whereas
        // its base type above finds it.
        Assert.Null(Loader.Load<OtherAsset>("Lists/Spawns"));
        Assert.Null(Loader.Load<TextAsset>("Lists/Spawns"));
        Assert.True(Loader.Registry.Unregister("Lists/Spawns"));
        Assert.Null(Loader.Load<SpawnList>("Lists/Spawns"));
    }

    [Fact]
    public void RegisteringKeepsAGivenNameAndReplacesAnEarlierAsset()
    {
        Loader.Register("Lists/Cars", new SpawnList { Name = "first" });
        var second = new SpawnList { Name = "CarList" };
        Loader.Register("Lists/Cars", second);

        Assert.Same(second, Loader.Load<SpawnList>("Lists/Cars"));
        Assert.Equal("CarList", second.Name);
    }

    [Fact]
    public void RegisteringUnderABadPathIsAnError()
    {
        // Registering throws on a bad path, while loading from one logs an error and returns null.
        Assert.Throws<ArgumentException>(() => Loader.Register("../x", new SpawnList()));
    }

    [Fact]
    public void DefaultRootIsContentResourcesBesideTheApplication()
    {
        Loader.UseRoot(null);

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content", "Resources"), Loader.Root);
    }

    private sealed class SpawnList : DataAsset
    {
    }

    private sealed class OtherAsset : DataAsset
    {
    }
}
