using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    private PreferenceStore Open() => PreferenceStore.OpenIn(temp.Path);

    [Fact]
    public void ValuesSurviveSaveAndReopenWithTheirKinds()
    {
        var store = Open();
        store.SetString("v1_3_Loadout", "{\"Weapons\":{},\"$type\":\"Game.Shop.Loadout\"} é ✓ <>&");
        store.SetInt("PrivacyPolicyAcceptedKey", 1);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("volume", 0.1f);
        Assert.True(store.Save());

        var reopened = Open();

        Assert.Equal("{\"Weapons\":{},\"$type\":\"Game.Shop.Loadout\"} é ✓ <>&", reopened.GetString("v1_3_Loadout"));
        Assert.Equal(1, reopened.GetInt("PrivacyPolicyAcceptedKey"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(1.00000012f)]
    [InlineData(3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsRoundTripBitForBit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();

        var read = Open().GetFloat("f");

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void ReadingAnotherKindGivesTheDefault()
    {
        var store = Open();
        store.SetString("s", "5");
        store.SetInt("i", 5);
        store.SetFloat("f", 5f);

        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
    }

    [Fact]
    public void SettingAnotherKindReplacesTheValue()
    {
        var store = Open();
        store.SetString("k", "text");
        store.SetInt("k", 7);
        store.Save();

        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("k"));
        Assert.Equal("none", reopened.GetString("k", "none"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllReachTheFileOnSave()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void FileIsReadableJsonGroupedByKind()
    {
        var store = Open();
        store.SetInt("QualityLevel", 7);
        store.SetFloat("Sensitivity", 1.5f);
        store.SetFloat("Broken", float.NaN);
        store.SetString("Name", "a\"b");
        store.Save();

        var text = File.ReadAllText(temp.File("prefs.json"));

        var compact = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        Assert.Equal("{\"strings\":{\"Name\":\"a\\\"b\"},\"ints\":{\"QualityLevel\":7},\"floats\":{\"Broken\":\"NaN\",\"Sensitivity\":1.5}}", compact);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"strings\": {\"a\": 3}}")]
    [InlineData("{\"floats\": {\"a\": \"lots\"}}")]
    [InlineData("{\"floats\": {\"a\": 1e99}}")]
    [InlineData("{\"ints\": [1]}")]
    public void CorruptFileIsMovedAsideWithOneErrorAndTheStoreStartsEmpty(string content)
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, content);
        using var capture = Log.Capture();

        var store = Open();

        Assert.False(store.HasKey("a"));
        var error = Assert.Single(capture.TextsOf(LogLevel.Error));
        Assert.Contains(path, error);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), error);

        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void TwoCorruptFilesInARowAreBothKept()
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, "first");
        Open();
        File.WriteAllText(path, "second");
        Open();

        var kept = Directory.GetFiles(temp.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();

        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void UnknownGroupsAndAStaleTemporaryFileAreIgnored()
    {
        File.WriteAllText(temp.File("prefs.json"), "{\"ints\":{\"a\":4},\"later\":{\"x\":1}}");
        File.WriteAllText(temp.File("prefs.json.tmp"), "{ half written");

        Assert.Equal(4, Open().GetInt("a"));
    }

    [Fact]
    public void FailedSaveIsLoggedAndKeepsTheChangesForTheNextSave()
    {
        var blocked = Path.Combine(temp.Path, "blocked");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs.json"));
        store.SetInt("a", 1);
        using var capture = Log.Capture();

        Assert.False(store.Save());

        Assert.Contains("Cannot save preferences", Assert.Single(capture.TextsOf(LogLevel.Error)));
        File.Delete(blocked);
        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(Path.Combine(blocked, "prefs.json")).GetInt("a"));
    }

    [Fact]
    public void BrokenSurrogateIsRejectedAndDoesNotSpoilLaterSaves()
    {
        var store = Open();

        Assert.Throws<ArgumentException>(() => store.SetString("k", "bad \uD800 text"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));
        store.SetString("ok", "emoji 😀");

        Assert.True(store.Save());
        Assert.Equal("emoji 😀", Open().GetString("ok"));
        Assert.False(Open().HasKey("k"));
    }

    [Fact]
    public void ConcurrentWritersLoseNothing()
    {
        var store = Open();

        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 200; i++)
            {
                store.SetInt($"w{worker}_{i}", i);
                if (i % 50 == 0)
                {
                    store.Save();
                }
            }
        });
        store.Save();

        var reopened = Open();
        for (var worker = 0; worker < 8; worker++)
        {
            Assert.Equal(199, reopened.GetInt($"w{worker}_199", -1));
        }
    }
}
