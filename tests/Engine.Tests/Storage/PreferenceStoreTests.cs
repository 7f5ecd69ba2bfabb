/*
 * Checks the store that keeps string, int and float preferences in memory and writes them to
 * prefs.json on Save. Tests commonly save one store and open a second on the same folder, so that
 * the values read come from disk. A file that is unreadable as a whole is moved aside with one
 * error; one that is readable in part is copied aside, loaded without its bad values and reported
 * in one warning. Log.Capture collects these messages, so it has to start before the call being
 * checked.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Loads the file anew on each call, so the result shows what has been saved and not what
    /// another open store still holds in memory.
    /// </summary>
    private PreferenceStore Open() => PreferenceStore.OpenIn(temp.Path);

    [Fact]
    public void ValuesSurviveSaveAndReopenWithTheirKinds()
    {
        var store = Open();
        // Mixes quotes, a "$type" property, non-ASCII letters and characters that JSON writers
        // often escape; all must come back unchanged.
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

        // Compares the bits because -0 and 0 are equal as floats, so a lost sign would otherwise
        // go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void ReadingAnotherKindGivesTheDefault()
    {
        var store = Open();
        store.SetString("s", "5");
        store.SetInt("i", 5);
        store.SetFloat("f", 5f);

        // Kinds are not converted into one another: even the string "5" is no int, and the int 5
        // is no float. The caller's default comes back as if the key were missing.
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
        // A key has one kind at a time, so setting the int must also remove the string; otherwise
        // the file would list "k" in two groups.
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

        // The deletion shows at once in this store; a reopened one sees it after the save.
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

        // Leaves the indentation open. Stripping is harmless here because no key or value contains
        // whitespace.
        var compact = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        // "Broken" was set after "Sensitivity" but is written before it, so the order of calls
        // does not decide the order in the file. NaN has no JSON number form and is stored as a
        // string.
        Assert.Equal("{\"strings\":{\"Name\":\"a\\\"b\"},\"ints\":{\"QualityLevel\":7},\"floats\":{\"Broken\":\"NaN\",\"Sensitivity\":1.5}}", compact);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void CorruptFileIsMovedAsideWithOneErrorAndTheStoreStartsEmpty(string content)
    {
        var path = temp.File("prefs.json");
        // The rows fail in different ways: the first two do not parse at all, while an array and
        // null are valid JSON but not the object the store needs. The outcome must be the same.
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

        // The store must stay usable after the move, with the next save creating a new file in the
        // freed place.
        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("a"));
    }

    /// <summary>
    /// Bad files that still read in part: the file, the keys that survive with their values ("key=value", ints and
    /// strings as text), and the dropped keys the one warning must name.
    /// </summary>
    public static TheoryData<string, string[], string[]> PartlyReadable => new()
    {
        {
            """{"ints":{"a":99999999999,"b":1,"c":2,"d":3,"e":4,"f":5,"g":6,"h":7}}""",
            ["b=1", "c=2", "d=3", "e=4", "f=5", "g=6", "h=7"], ["\"a\""]
        },
        { """{"ints":{"a":1.5,"b":2},"strings":{"s":3,"t":"ok"}}""", ["b=2", "t=ok"], ["\"a\"", "\"s\""] },
        { """{"floats":{"a":"lots","b":1e99,"c":0.5},"ints":{"k":1}}""", ["c=0.5", "k=1"], ["\"a\"", "\"b\""] },
        { """{"ints":[1],"strings":{"s":"kept"}}""", ["s=kept"], ["\"ints\""] },
        { """{"strings":{"bad":"\ud800","fine":"x"},"ints":{"n":4}}""", ["fine=x", "n=4"], ["\"bad\""] },
        { """{"strings":{"\udc00":"lost","fine":"x"}}""", ["fine=x"], ["key 1 of \"strings\""] },
    };

    /// <summary>
    /// One bad value must not stop the reading of those after it. The rows cover ints that are too
    /// large or have a fraction, values of another kind, a group that is no object, and unpaired
    /// surrogates. 1e99 exceeds the float range and is dropped rather than read as infinity. A key
    /// that cannot be decoded is named by its position instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void UnreadableValuesAreDroppedAndNamedOnceTheRestIsKeptAndTheOriginalCopied(string content, string[] survivors, string[] dropped)
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, content);
        using var capture = Log.Capture();

        var store = Open();

        // Rebuilds each "key=value" from the store: for "b=2" it looks up "b", reads 2 and must
        // arrive at the same text.
        Assert.Equal(survivors, survivors.Select(s => s.Split('=')[0] + "=" + AnyKind(store, s.Split('=')[0])));
        Assert.Empty(capture.TextsOf(LogLevel.Error));
        var warning = Assert.Single(capture.TextsOf(LogLevel.Warning));
        Assert.Contains(path, warning);
        foreach (var name in dropped)
        {
            Assert.Contains(name, warning);
        }
        var copy = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Contains(Path.GetFileName(copy), warning);

        // Nothing here calls Save, yet the second open logs nothing. The first one must therefore
        // have written the cleaned values back; otherwise the same warning would come again.
        using var again = Log.Capture();
        var reopened = Open();
        Assert.Empty(again.Lines);
        Assert.Equal(survivors.Length, survivors.Count(s => reopened.HasKey(s.Split('=')[0])));
    }

    /// <summary>
    /// Tries the kinds in turn, with defaults that the test data does not use as the sign of "not
    /// this kind". For "c" holding 0.5, the string lookup gives "\0" and the int lookup
    /// int.MinValue, so the float is read and "0.5" returned. A key that is missing altogether ends
    /// as "NaN". The invariant culture keeps the decimal point a dot on any machine.
    /// </summary>
    private static string AnyKind(PreferenceStore store, string key) =>
        store.GetString(key, "\0") is var text && text != "\0" ? text
        : store.GetInt(key, int.MinValue) is var number && number != int.MinValue ? number.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : store.GetFloat(key, float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void BytesThatAreNotUtf8ReadAsReplacementCharactersWithOneWarning()
    {
        var path = temp.File("prefs.json");
        var bytes = "{\"strings\":{\"name\":\"a?b\"},\"ints\":{\"n\":1}}"u8.ToArray();
        // 0xFF cannot occur in UTF-8, so it is swapped in at byte level for the question mark that
        // held its place.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xFF;
        File.WriteAllBytes(path, bytes);
        using var capture = Log.Capture();

        var store = Open();

        Assert.Equal("a\uFFFDb", store.GetString("name"));
        Assert.Equal(1, store.GetInt("n"));
        Assert.Contains("U+FFFD", Assert.Single(capture.TextsOf(LogLevel.Warning)));
        // The replacement character no longer tells which byte stood there, so the copy has to
        // keep the raw bytes and not the decoded text.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"))));
    }

    [Fact]
    public void ByteOrderMarkIsAccepted()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors put at the start of
        // a file. It must neither break the parsing nor cause a message.
        File.WriteAllBytes(temp.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"n\":3}}"u8]);
        using var capture = Log.Capture();

        Assert.Equal(3, Open().GetInt("n"));
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void FolderInTheFilesPlaceIsMovedAsideAtOpenAndAtSave()
    {
        var path = temp.File("prefs.json");
        // The folder has content, so the test can tell that it was moved whole and not deleted or
        // replaced by an empty one.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        using var capture = Log.Capture();

        var store = Open();
        store.SetInt("a", 1);

        Assert.True(store.Save());
        // Open and Save together may log one error and move one folder; a second move would fail
        // the next check too.
        Assert.Contains("is a folder", Assert.Single(capture.TextsOf(LogLevel.Error)));
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(temp.Path, "prefs.json.corrupt-*")), "inside")));
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void FolderAppearingWhileRunningIsMovedAsideOnTheNextSave()
    {
        var path = temp.File("prefs.json");
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        File.Delete(path);
        // The folder takes the file's place after the store was opened, so it can only be
        // discovered by Save.
        Directory.CreateDirectory(path);
        store.SetInt("a", 2);
        using var capture = Log.Capture();

        Assert.True(store.Save());

        Assert.Single(capture.TextsOf(LogLevel.Error));
        // Reading 2 and not 1 shows that the second save was written after the folder had been
        // moved.
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void StoreThatIsNotWritableReadsButNeverTouchesTheDisk()
    {
        var path = temp.File("prefs.json");
        // The value of "a" is too large for an int. In a writable store that would lead to a copy
        // and a rewrite of the file, and neither may happen here.
        const string Content = """{"ints":{"a":99999999999,"b":2}}""";
        File.WriteAllText(path, Content);

        var store = PreferenceStore.OpenIn(temp.Path, writable: false);
        store.SetInt("c", 3);

        Assert.False(store.IsWritable);
        Assert.Equal(2, store.GetInt("b"));
        // Changes still work in memory, although Save refuses with false.
        Assert.Equal(3, store.GetInt("c"));
        Assert.False(store.Save());
        Assert.Equal(Content, File.ReadAllText(path));
        // The pattern would also match a copy set aside or a temporary file, so the untouched
        // original must be the sole result.
        Assert.Equal([path], Directory.GetFiles(temp.Path, "prefs*"));
    }

    [Fact]
    public void RepeatedSaveFailuresAreLoggedOnceUntilASaveSucceeds()
    {
        var blocked = Path.Combine(temp.Path, "blocked");
        // A file stands where the store's folder should be, so saving fails for as long as it is
        // there.
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs.json"));
        using var capture = Log.Capture();

        for (var i = 0; i < 3; i++)
        {
            store.SetInt("a", i);
            Assert.False(store.Save());
        }
        File.Delete(blocked);
        // A success ends the series of failures, so the next failure is logged again: one error
        // for the three failures before it and one for the failure after it make 2.
        Assert.True(store.Save());
        // The save has turned "blocked" into a folder. It must be emptied and removed before a
        // file can take its place, since this Directory.Delete accepts only an empty folder.
        File.Delete(Path.Combine(blocked, "prefs.json"));
        Directory.Delete(blocked);
        File.WriteAllText(blocked, "");
        store.SetInt("a", 9);
        Assert.False(store.Save());

        Assert.Equal(2, capture.TextsOf(LogLevel.Error).Count);
    }

    [Fact]
    public void TwoCorruptFilesInARowAreBothKept()
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, "first");
        Open();
        // This second file needs a name of its own when it is set aside; reusing the first name
        // would overwrite or block it.
        File.WriteAllText(path, "second");
        Open();

        // Sorted by content, because GetFiles promises no order.
        var kept = Directory.GetFiles(temp.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();

        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void UnknownGroupsAndAStaleTemporaryFileAreIgnored()
    {
        File.WriteAllText(temp.File("prefs.json"), "{\"ints\":{\"a\":4},\"later\":{\"x\":1}}");
        // An unfinished write left by a killed run must not be read in place of the real file, nor
        // spoil the loading of it.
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
        // Nothing is set again between the two saves, so the value read below can only come from
        // the changes kept after the failure.
        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(Path.Combine(blocked, "prefs.json")).GetInt("a"));
    }

    [Fact]
    public void BrokenSurrogateIsRejectedAndDoesNotSpoilLaterSaves()
    {
        var store = Open();

        // An unpaired surrogate has no valid UTF-8 form, so it is refused on setting, as a value
        // and as a key. Letting it into the store would put the later saves of all other keys at
        // risk.
        Assert.Throws<ArgumentException>(() => store.SetString("k", "bad \uD800 text"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));
        // The emoji is a proper surrogate pair, which must pass where a lone half does not.
        store.SetString("ok", "emoji 😀");

        Assert.True(store.Save());
        Assert.Equal("emoji 😀", Open().GetString("ok"));
        Assert.False(Open().HasKey("k"));
    }

    [Fact]
    public void ConcurrentWritersLoseNothing()
    {
        var store = Open();

        // Eight workers write 200 keys each, from w0_0 to w7_199, so they do not overwrite one
        // another. Each one saves at i = 0, 50, 100 and 150, while others may still be setting
        // values.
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
        // A worker's own last save comes at i = 150, so this one is needed to make sure that its
        // later keys are in the file.
        store.Save();

        var reopened = Open();
        for (var worker = 0; worker < 8; worker++)
        {
            // Looks at the last key of each worker, whose value equals its index; -1 would mean
            // that the key was lost.
            Assert.Equal(199, reopened.GetInt($"w{worker}_199", -1));
        }
    }
}
