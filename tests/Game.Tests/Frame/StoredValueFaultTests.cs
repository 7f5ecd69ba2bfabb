/*
 * Exercises the read paths of ZelvaSerializier and BaseProfile with texts that are out of range,
 * malformed, wrongly typed or unusually keyed. A test either hands a text straight to
 * JSONDeserialize, or plants it under a profile key with Put and reads it through one of the
 * Resolve methods. Tests that check logging open Log.Capture after the setup and before the read,
 * so the lines they count come from the read itself. A direct read reports trouble as null or a
 * StoredJsonException, while a profile read falls back to a default and logs.
 */
using Engine.Diagnostics;
using Game.Frame;
using Game.Shop;
using Managers.Localization;

namespace Game.Tests.Frame;

/// <summary>Stored values that are damaged, extreme or unusual: what reads back and what is logged.</summary>
public sealed class StoredValueFaultTests : ProfileFixture
{
    private const string BoolDictionaryName = "System.Collections.Generic.Dictionary`2[[System.String],[System.Boolean]]";

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, the first positive whole number a double cannot hold. A parser
    /// that went through double would return 9007199254740992, so whole numbers must be parsed as
    /// integers.
    /// </summary>
    [Theory]
    [InlineData("9007199254740993", 9007199254740993L)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("""{"$content":9007199254740993}""", 9007199254740993L)]
    public void UntaggedWholeNumberBeyondInt32ReadsAsAnExactInt64(string text, long expected)
    {
        var value = ZelvaSerializier.JSONDeserialize(text);

        Assert.Equal(expected, Assert.IsType<long>(value));
    }

    [Fact]
    public void UntaggedWholeNumbersInsideGenericValuesKeepTheirPrecision()
    {
        // Each untagged element picks its own type: 7 becomes an int, the large number a long and
        // 0.5 a double.
        var list = Assert.IsType<List<object>>(ZelvaSerializier.JSONDeserialize("[7,9007199254740993,0.5]"));

        Assert.Equal(new object[] { 7, 9007199254740993L, 0.5 }, list);
    }

    /// <summary>
    /// float ends near 3.4e38 and double near 1.8e308, so each literal overflows. The result must
    /// be null, not infinity.
    /// </summary>
    [Theory]
    [InlineData("""{"$content":1e39,"$type":"System.Single"}""")]
    [InlineData("""{"$content":1e309,"$type":"System.Double"}""")]
    [InlineData("1e309")]
    public void NumberLiteralTooLargeForItsTypeBuildsNothing(string text) => Assert.Null(ZelvaSerializier.JSONDeserialize(text));

    /// <summary>
    /// The third set includes "$$type", which already looks escaped, so escaping has to be
    /// reversible and not merely add a prefix that reading strips too often.
    /// </summary>
    public static TheoryData<string[]> ReservedLookingKeys => new()
    {
        new[] { "$type", "Plain" },
        new[] { "$content" },
        new[] { "$id", "$ref", "$$type", "$$$content", "$other", "$", "type" },
    };

    [Theory]
    [MemberData(nameof(ReservedLookingKeys))]
    public void DictionaryKeysThatLookLikeFormatMembersReadBackAsWritten(string[] keys)
    {
        var status = new Dictionary<string, bool>();
        for (var i = 0; i < keys.Length; i++)
        {
            // Alternating values make entries that swapped keys show up as a difference.
            status[keys[i]] = i % 2 == 0;
        }

        BaseProfile.StoreValue(status, "QwestStatus");

        using var log = Log.Capture();
        // The default is an empty dictionary, so a read that fell back to it could not equal the
        // stored entries.
        Assert.Equal(status, BaseProfile.ResolveValue("QwestStatus", new Dictionary<string, bool>()));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void OnlyReservedLookingKeysAreEscapedSoOlderTextsReadAsBefore()
    {
        var text = ZelvaSerializier.JSONSerialize(new Dictionary<string, bool> { ["$type"] = true, ["$money"] = false, ["Intro"] = true });

        // Only "$type" gains a second "$". "$money" is no format member and stays as it is, and
        // the real type tag comes last.
        Assert.Equal("{\"$$type\":true,\"$money\":false,\"Intro\":true,\"$type\":\"" + BoolDictionaryName + "\"}", text);
    }

    [Fact]
    public void OlderTextWithAnUnescapedReservedKeyKeepsEveryOtherEntry()
    {
        // Two members are called "$type" here: a bool that was a dictionary key, and the closing
        // string that names the type. The read must use the closing one, and the "$type" and
        // "$ref" entries are lost.
        Put("QwestStatus", "{\"$type\":true,\"Intro\":true,\"$ref\":false,\"Outro\":false,\"$type\":\"" + BoolDictionaryName + "\"}");

        var status = BaseProfile.ResolveValue("QwestStatus", new Dictionary<string, bool>());

        Assert.Equal(new Dictionary<string, bool> { ["Intro"] = true, ["Outro"] = false }, status);
    }

    [Fact]
    public void GameTypesReadBeforeTheirOwnersAreTouched()
    {
        // The texts go in raw, without a call to the code that normally stores them, so both type
        // names must resolve from the registry at the first read.
        Put("LocalizationCurrentLanguage", """{"$content":"Ru","$type":"Managers.Localization.LanguageType"}""");
        Put("Loadout", """{"Skin":{"HeadID":41},"$type":"Game.Shop.Loadout"}""");

        Assert.Equal(LanguageType.Ru, BaseProfile.ResolveValueWitoutDefault<LanguageType>("LocalizationCurrentLanguage"));
        Assert.Equal(41, BaseProfile.ResolveValueWitoutDefault<Loadout>("Loadout")!.Skin["HeadID"]);
    }

    [Fact]
    public void EveryMarkedTypeIsRegisteredUnderItsName()
    {
        foreach (var type in typeof(BaseProfile).Assembly.GetTypes())
        {
            // With inherit set to false, only a type that carries the attribute itself counts, not
            // one derived from it.
            if (type.IsDefined(typeof(StoredTypeAttribute), false))
            {
                Assert.True(ZelvaTypeRegistry.TryGetName(type, out var name), type.FullName);
                Assert.True(ZelvaTypeRegistry.TryResolve(name, out var resolved));
                // Resolving the name back to the same type also catches two marked types that
                // share a name.
                Assert.Equal(type, resolved);
            }
        }
    }

    /// <summary>Stored text, what the read returns, whether one warning is logged.</summary>
    public static TheoryData<string?, int, bool> ResolveCases => new()
    {
        { null, 6, false },
        { "null", 6, false },
        { """{"$content":7,"$type":"System.Int32"}""", 7, false },
        { "not json", 6, true },
        { """{"$content":7,"$type":"Game.Cheats.Money"}""", 6, true },
        { """{"$content":"seven","$type":"System.String"}""", 6, true },
        { """{"$content":4000000000,"$type":"System.Int64"}""", 6, true },
        { "", 6, true },
        { """{"$content":"\ud800","$type":"System.String"}""", 6, true },
    };

    /// <summary>
    /// A null case leaves the key absent, which is silent like a stored "null", whereas an empty
    /// stored text warns. 4000000000 is a valid Int64 but exceeds int.MaxValue, 2147483647, so it
    /// also yields the default 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(ResolveCases))]
    public void GarbageReplacedByTheDefaultWritesOneWarningNamingTheKey(string? stored, int expected, bool warned)
    {
        if (stored != null)
        {
            Put("QualityLevel", stored);
        }

        using var log = Log.Capture();

        Assert.Equal(expected, BaseProfile.ResolveValue("QualityLevel", 6));
        var warnings = log.TextsOf(LogLevel.Warning);
        Assert.Equal(warned ? 1 : 0, warnings.Count);
        // Assert.All passes on an empty list, so the count above is what proves that a warning was
        // written.
        Assert.All(warnings, w => Assert.Contains("QualityLevel", w));
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    /// <summary>
    /// The halves d83d and de00 together form U+1F600. Either half alone must throw, even when an
    /// ordinary character follows it.
    /// </summary>
    [Theory]
    [InlineData("\"\\ud83d\\ude00\"", "\U0001F600")]
    [InlineData("\"\\ud83d\"", null)]
    [InlineData("\"\\ude00x\"", null)]
    public void StringWithABrokenSurrogatePairIsMalformed(string text, string? expected)
    {
        if (expected is null)
        {
            Assert.Throws<StoredJsonException>(() => ZelvaSerializier.JSONDeserialize(text));
        }
        else
        {
            Assert.Equal(expected, ZelvaSerializier.JSONDeserialize(text));
        }
    }

    /// <summary>
    /// 1e300 is finite as a double but becomes infinity when narrowed to float, so finiteness has
    /// to be checked after the conversion.
    /// </summary>
    [Theory]
    [InlineData("""{"$content":"NaN","$type":"System.Single"}""")]
    [InlineData("""{"$content":"Infinity","$type":"System.Single"}""")]
    [InlineData("""{"$content":"-Infinity","$type":"System.Double"}""")]
    [InlineData("""{"$content":1e300,"$type":"System.Double"}""")]
    public void NonFiniteFactorIsReplacedByTheDefaultWithOneWarning(string stored)
    {
        Put("cameraSensitivity", stored);
        using var log = Log.Capture();

        Assert.Equal(1f, BaseProfile.ResolveFiniteValue("cameraSensitivity", 1f));

        Assert.Contains("cameraSensitivity", Assert.Single(log.TextsOf(LogLevel.Warning)));
        // The read also repairs the profile: the default is written back as a Single, even where
        // the damaged value was tagged Double.
        Assert.Equal("""{"$content":1.0,"$type":"System.Single"}""", Stored("cameraSensitivity"));
    }

    [Fact]
    public void StoredVolumesThatAreNotFiniteReadAsTheirDefaults()
    {
        Put("SoundVolume", """{"$content":"NaN","$type":"System.Double"}""");
        Put("MusicVolume", """{"$content":"Infinity","$type":"System.Single"}""");

        Assert.Equal((1f, 1f), (BaseProfile.SoundVolume, BaseProfile.MusicVolume));
    }

    [Fact]
    public void ArrayElementsThatCannotBeBuiltAreLoggedOneLineEach()
    {
        BaseProfile.StoreArray(new[] { 1, 2, 3 }, "Items");
        // Elements are stored under the array's key plus their index, so this damages only the
        // second one. It reads as 0, the int default, and its neighbours keep their values.
        Put("Items1", """{"$content":2,"$type":"Game.Unknown"}""");
        using var log = Log.Capture();

        Assert.Equal(new[] { 1, 0, 3 }, BaseProfile.ResolveArray<int>("Items"));

        Assert.Equal(["BaseProfile: Error loading value with key = Items1"], log.TextsOf(LogLevel.Error));
    }
}
