/*
 * Pins down how BaseProfile reads and writes preferences, down to the exact stored text. Each
 * value is wrapped in JSON holding $content and $type, and an array is a count under the name plus
 * Length with one entry per index. The tests use Put to plant raw text and Stored to read it back,
 * going round BaseProfile's own conversion. Reads come in three kinds: ResolveValue repairs a bad
 * entry with the default, ResolveValueWitoutDefault logs and leaves it alone, and GetValue throws.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class BaseProfileTests : ProfileFixture
{
    /// <summary>
    /// Reading has a side effect: ResolveValue writes the default for a missing key, so HasKey
    /// turns true after the first read.
    /// </summary>
    [Fact]
    public void FirstReadOfAMissingKeyStoresTheDefault()
    {
        Assert.Equal(6, BaseProfile.ResolveValue("QualityLevel", 6));
        Assert.Equal("""{"$content":6,"$type":"System.Int32"}""", Stored("QualityLevel"));
    }

    /// <summary>
    /// Each text fails an int read in its own way: not JSON, cut short, an unaccepted type name, a
    /// bare null, a string where a number is wanted, and 4000000000, which is above the int limit
    /// of 2147483647.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "not json",
        "{\"$content\":7",
        """{"$content":7,"$type":"Game.Cheats.Money"}""",
        "null",
        """{"$content":"seven","$type":"System.String"}""",
        """{"$content":4000000000,"$type":"System.Int64"}""",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableEntryIsReplacedByTheDefault(string text)
    {
        Put("QualityLevel", text);

        Assert.Equal(6, BaseProfile.ResolveValue("QualityLevel", 6));
        Assert.Equal("""{"$content":6,"$type":"System.Int32"}""", Stored("QualityLevel"));
    }

    /// <summary>
    /// A stored Int32 can be read as a float. The entry keeps its Int32 form, because a successful
    /// conversion must not trigger the rewrite that a bad entry gets.
    /// </summary>
    [Fact]
    public void IntegerReadAsFloatConvertsWithoutRepair()
    {
        Put("MusicVolume", """{"$content":3,"$type":"System.Int32"}""");

        Assert.Equal(3f, BaseProfile.ResolveValue("MusicVolume", 1f));
        Assert.Equal("""{"$content":3,"$type":"System.Int32"}""", Stored("MusicVolume"));
    }

    [Fact]
    public void ValuesRoundTripThroughTheStore()
    {
        // The quotes and the backslash in the key check that dictionary keys are escaped on
        // writing and restored on reading.
        var status = new Dictionary<string, bool> { ["Odd \"quest\" \\ name"] = true, ["Plain"] = true };
        var record = new SaveLoadAchievmentStruct { isDone = true, achiveCounter = 3, achiveTarget = 10 };
        var first = new DateTime(2020, 5, 1, 10, 0, 0, DateTimeKind.Local);
        BaseProfile.StoreValue(status, "QwestStatus");
        BaseProfile.StoreValue(record, "Killer");
        BaseProfile.StoreValue(SampleLanguage.Ru, "LocalizationCurrentLanguage");
        BaseProfile.StoreValue(first, "RetentionDateOfTheFirstGame");
        BaseProfile.StoreValue(637_000_000_000L, "cdStart1203");
        // JSON has no number form for NaN, so this value needs special handling to survive the
        // round trip.
        BaseProfile.StoreValue(float.NaN, "cameraSensitivity");

        Assert.Equal(status, BaseProfile.ResolveValue("QwestStatus", new Dictionary<string, bool>()));
        Assert.Equal(record, BaseProfile.ResolveValue("Killer", default(SaveLoadAchievmentStruct)));
        Assert.Equal(SampleLanguage.Ru, BaseProfile.ResolveValue("LocalizationCurrentLanguage", SampleLanguage.En));
        Assert.Equal(first, BaseProfile.ResolveValue("RetentionDateOfTheFirstGame", DateTime.MinValue));
        Assert.Equal(637_000_000_000L, BaseProfile.GetValue<long>("cdStart1203"));
        Assert.True(float.IsNaN(BaseProfile.ResolveValue("cameraSensitivity", 1f)));
        Assert.Equal("""{"$content":"\u00e9","$type":"System.String"}""", StoreAndRead("é"));
    }

    private static string StoreAndRead(string text)
    {
        BaseProfile.StoreValue(text, "Text");
        return Stored("Text");
    }

    [Fact]
    public void VolumesAndTrainingFlagHaveTheirDefaultsAndStoredForms()
    {
        Assert.Equal((1f, 1f, false), (BaseProfile.SoundVolume, BaseProfile.MusicVolume, BaseProfile.SkipTraining));

        BaseProfile.SoundVolume = 0.5f;
        BaseProfile.MusicVolume = 0.25f;
        BaseProfile.SkipTraining = true;

        // The two volumes differ in stored form: sound is saved as a Double and music as a Single.
        // Both must still read back as floats; 0.5 and 0.25 are exact in binary, so the comparison
        // needs no tolerance.
        Assert.Equal("""{"$content":0.5,"$type":"System.Double"}""", Stored("SoundVolume"));
        Assert.Equal("""{"$content":0.25,"$type":"System.Single"}""", Stored("MusicVolume"));
        Assert.Equal((0.5f, 0.25f, true), (BaseProfile.SoundVolume, BaseProfile.MusicVolume, BaseProfile.SkipTraining));
    }

    [Fact]
    public void ReadWithoutDefaultGivesTheEmptyValueAndWritesNothing()
    {
        Put("Broken", "{");
        // Capture starts before the reads, because the logged errors are part of what is checked.
        // Neither read may write: the missing key stays missing and the broken text stays as it
        // was.
        using var log = Log.Capture();

        Assert.Equal(0, BaseProfile.ResolveValueWitoutDefault<int>("Missing"));
        Assert.Null(BaseProfile.ResolveValueWitoutDefault<string>("Broken"));
        Assert.False(BaseProfile.HasKey("Missing"));
        Assert.Equal("{", Stored("Broken"));
        Assert.Equal(
            ["BaseProfile: Error loading value with key = Missing", "BaseProfile: Error loading value with key = Broken"],
            log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void EveryStoreReachesTheFile()
    {
        BaseProfile.StoreValue(7, "QualityLevel");
        BaseProfile.StoreArray(new[] { true }, "Flags");

        // A second store opened on the same folder sees only what is in the file, so this fails if
        // a write waits in memory for a later save.
        var reopened = PreferenceStore.OpenIn(Folder);

        Assert.Equal("""{"$content":7,"$type":"System.Int32"}""", reopened.GetString("v1_3_QualityLevel"));
        Assert.Equal("""{"$content":true,"$type":"System.Boolean"}""", reopened.GetString("v1_3_Flags0"));
    }

    [Fact]
    public void StrictReadRaisesEachFault()
    {
        Put("Null", "null");
        Put("Int", """{"$content":1,"$type":"System.Int32"}""");

        Assert.Throws<BaseProfile.NullValueStoredExeption>(() => BaseProfile.GetValue<int>("Null"));
        Assert.Throws<StoredJsonException>(() => BaseProfile.GetValue<int>("Missing"));
        // The strict read does not widen: a stored Int32 asked for as long throws although the
        // number would fit. The requested type must match the stored one here.
        Assert.Throws<InvalidCastException>(() => BaseProfile.GetValue<long>("Int"));
        Assert.Equal(1, BaseProfile.GetValue<int>("Int"));
    }

    [Fact]
    public void ArrayIsStoredAsCountAndElements()
    {
        BaseProfile.StoreArray(new[] { 4, 5, 6 }, "Collections");

        Assert.Equal("""{"$content":3,"$type":"System.Int32"}""", Stored("CollectionsLength"));
        Assert.Equal("""{"$content":6,"$type":"System.Int32"}""", Stored("Collections2"));
        Assert.Equal(new[] { 4, 5, 6 }, BaseProfile.ResolveArray<int>("Collections")!);

        // Appending puts 7 at index 3 and raises the count to 4, leaving the earlier elements as
        // they are.
        BaseProfile.StoreLastElementOfArray(7, "Collections");

        Assert.Equal(new[] { 4, 5, 6, 7 }, BaseProfile.ResolveArray<int>("Collections")!);
    }

    [Fact]
    public void ArrayWithAnUnreadableElementKeepsTheOthers()
    {
        BaseProfile.StoreArray(new[] { "a", "b" }, "Names");
        Put("Names0", "garbage");

        // The damaged element comes back as null in its own place, so the indexes of the others do
        // not shift.
        Assert.Equal(new object?[] { null, "b" }, BaseProfile.ResolveArray<string>("Names")!);
    }

    [Fact]
    public void ClearedArrayKeepsOnlyAZeroCount()
    {
        BaseProfile.StoreArray(new[] { 1.5f, 2.5f }, "PlayerRelationsValues");

        BaseProfile.ClearArray<float>("PlayerRelationsValues");

        Assert.False(BaseProfile.HasKey("PlayerRelationsValues0"));
        Assert.False(BaseProfile.HasKey("PlayerRelationsValues1"));
        Assert.Equal("""{"$content":0,"$type":"System.Int32"}""", Stored("PlayerRelationsValuesLength"));
        // A count of zero resolves to null, not to an empty array, so callers must be ready for
        // null.
        Assert.Null(BaseProfile.ResolveArray<float>("PlayerRelationsValues"));
    }

    /// <summary>
    /// Both routes end in the same state: clearing a missing array and merely reading one each
    /// write a zero count under its name.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MissingArrayResolvesOrClearsToACountOfZero(bool clear)
    {
        if (clear)
        {
            BaseProfile.ClearArray("Never");
        }
        else
        {
            Assert.Null(BaseProfile.ResolveArray<int>("Never"));
        }

        Assert.Equal("""{"$content":0,"$type":"System.Int32"}""", Stored("NeverLength"));
    }

    [Fact]
    public void ClearingRemovesKeys()
    {
        BaseProfile.StoreValue(1, "A");
        BaseProfile.StoreValue(2, "B");

        // ClearValue removes the one key, while ClearProfile also takes the keys that are left.
        BaseProfile.ClearValue("A");
        Assert.Equal((false, true), (BaseProfile.HasKey("A"), BaseProfile.HasKey("B")));

        BaseProfile.ClearProfile();
        Assert.False(BaseProfile.HasKey("B"));
    }
}
