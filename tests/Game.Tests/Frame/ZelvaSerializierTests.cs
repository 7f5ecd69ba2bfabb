/*
 * Pins down the exact text ZelvaSerializier writes and what it builds when reading. A scalar at
 * the top is wrapped in "$content" and "$type", an object lists its members with "$type" last, and
 * a nested value names its type only where that differs from the declared one. Reading has two
 * kinds of failure: malformed text throws StoredJsonException, while well-formed text that
 * describes no buildable value gives null. Type names go through the shared registry, so the
 * constructor makes sure the sample types are registered before each test.
 */
using System.Numerics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class ZelvaSerializierTests
{
    /// <summary>
    /// Generic arguments are named without their assemblies, unlike in Type.FullName, so the stored
    /// text does not depend on assembly versions.
    /// </summary>
    private const string BoolDictionaryName = "System.Collections.Generic.Dictionary`2[[System.String],[System.Boolean]]";
    private const string IntDictionaryName = "System.Collections.Generic.Dictionary`2[[System.Int32],[System.Int32]]";

    /// <summary>
    /// xUnit creates a new instance for each test case, so this call has to tolerate being
    /// repeated.
    /// </summary>
    public ZelvaSerializierTests() => StoredSamples.EnsureRegistered();

    public static TheoryData<object, string> ScalarTexts => new()
    {
        { 6, """{"$content":6,"$type":"System.Int32"}""" },
        { -42, """{"$content":-42,"$type":"System.Int32"}""" },
        { 637_000_000_000_000_000L, """{"$content":637000000000000000,"$type":"System.Int64"}""" },
        { 0.1f, """{"$content":0.1,"$type":"System.Single"}""" },
        { 3f, """{"$content":3.0,"$type":"System.Single"}""" },
        { 1E-05f, """{"$content":1E-05,"$type":"System.Single"}""" },
        { 0.7f, """{"$content":0.7,"$type":"System.Single"}""" },
        { 0.5, """{"$content":0.5,"$type":"System.Double"}""" },
        { 1.0, """{"$content":1.0,"$type":"System.Double"}""" },
        { 1E+15, """{"$content":1E+15,"$type":"System.Double"}""" },
        { 1.0 / 3.0, """{"$content":0.333333333333333,"$type":"System.Double"}""" },
        { true, """{"$content":true,"$type":"System.Boolean"}""" },
        { "plain", """{"$content":"plain","$type":"System.String"}""" },
        { "q\"b\\s/\a\b\f\n\r\t\0\u0001", "{\"$content\":\"q\\\"b\\\\s/\\a\\b\\f\\n\\r\\t\\0\u0001\",\"$type\":\"System.String\"}" },
        { "café 上", """{"$content":"caf\u00e9 \u4e0a","$type":"System.String"}""" },
        { SampleLanguage.En, """{"$content":"En","$type":"Managers.Localization.LanguageType"}""" },
        { (SampleLanguage)7, """{"$content":null,"$type":"Managers.Localization.LanguageType"}""" },
        { new DateTime(2020, 5, 1, 10, 0, 0, DateTimeKind.Utc), """{"$content":"2020-05-01T10:00:00.0000000Z","$type":"System.DateTime"}""" },
        { float.NaN, """{"$content":"NaN","$type":"System.Single"}""" },
        { double.NegativeInfinity, """{"$content":"-Infinity","$type":"System.Double"}""" },
    };

    [Theory]
    [MemberData(nameof(ScalarTexts))]
    public void ScalarIsWrappedWithContentAndType(object value, string expected) =>
        Assert.Equal(expected, ZelvaSerializier.JSONSerialize(value));

    [Fact]
    public void LocalDateEndsInItsOffset()
    {
        var local = new DateTime(2020, 5, 1, 10, 0, 0, DateTimeKind.Local);
        // The offset is taken from the machine's own time zone for that date, so the expected text
        // holds wherever the test runs.
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        // The hh\:mm format drops the sign of a TimeSpan, so it has to be added by hand.
        var zone = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(@"hh\:mm");

        Assert.Equal("{\"$content\":\"2020-05-01T10:00:00.0000000" + zone + "\",\"$type\":\"System.DateTime\"}", ZelvaSerializier.JSONSerialize(local));
        Assert.Equal(local, ZelvaSerializier.JSONDeserialize(ZelvaSerializier.JSONSerialize(local)));
    }

    [Fact]
    public void NullIsBareNull() => Assert.Equal("null", ZelvaSerializier.JSONSerialize(null));

    /// <summary>
    /// A record needs no "$content" wrapper, because its type tag can sit beside its own members.
    /// </summary>
    [Fact]
    public void RecordGetsTypeAsLastMember()
    {
        var record = new SaveLoadAchievmentStruct { isDone = false, achiveCounter = 3, achiveTarget = 10 };

        Assert.Equal(
            """{"isDone":false,"achiveCounter":3,"achiveTarget":10,"$type":"Achievement+SaveLoadAchievmentStruct"}""",
            ZelvaSerializier.JSONSerialize(record));
    }

    [Fact]
    public void NestedMemberRecordsTypeOnlyWhenItDiffersFromTheDeclaredOne()
    {
        var holder = new SampleHolder
        {
            Item = new SampleDerived { Name = "a", Extra = 2 },
            Position = new Vector3(1, 2.5f, -3),
            Rotation = new Quaternion(0, 0.5f, 0, 1),
            Language = SampleLanguage.Ru,
            Count = 4,
            Skipped = 9,
        };
        // Neither the 5 passed here nor the 9 in Skipped appears in the expected text, so both
        // must be left out on writing.
        holder.Hide(5);

        // Item holds a derived object and therefore carries a type tag, while Position, Rotation
        // and Language match their declared types and carry none. The second raw literal begins
        // with a space because a quote there would join the opening delimiter, and TrimStart
        // removes that space again.
        Assert.Equal(
            """{"Count":4,"Item":{"Extra":2,"Name":"a","$type":"Samples.Derived"},"Position":{"x":1.0,"y":2.5,"z":-3.0},"""
            + """ "Rotation":{"x":0.0,"y":0.5,"z":0.0,"w":1.0},"Language":"Ru","$type":"Samples.Holder"}""".TrimStart(),
            ZelvaSerializier.JSONSerialize(holder));

        // With a value of exactly the declared type, the tag disappears from Item.
        holder.Item = new SampleBase { Name = "b" };
        Assert.Contains("\"Item\":{\"Name\":\"b\"},", ZelvaSerializier.JSONSerialize(holder));
    }

    /// <summary>
    /// At the top there is no declared type to compare with, so even a vector needs its tag.
    /// </summary>
    [Fact]
    public void VectorAtTheTopRecordsItsType() =>
        Assert.Equal("""{"x":1.0,"y":2.0,"$type":"System.Numerics.Vector2"}""", ZelvaSerializier.JSONSerialize(new Vector2(1, 2)));

    [Fact]
    public void StringKeyedDictionaryEscapesItsKeys()
    {
        var status = new Dictionary<string, bool> { ["Intro"] = true, ["say \"hi\"\\"] = true, ["é"] = false };

        var text = ZelvaSerializier.JSONSerialize(status);

        Assert.Equal("{\"Intro\":true,\"say \\\"hi\\\"\\\\\":true,\"\\u00e9\":false,\"$type\":\"" + BoolDictionaryName + "\"}", text);
        Assert.Equal(status, ZelvaSerializier.JSONDeserialize(text));
    }

    /// <summary>
    /// JSON member names can only be strings, so a dictionary with int keys is written as Key and
    /// Value pairs under "$content".
    /// </summary>
    [Fact]
    public void OtherDictionaryIsAnArrayOfPairs()
    {
        var sales = new Dictionary<int, int> { [3] = 10, [7] = -1 };

        var text = ZelvaSerializier.JSONSerialize(sales);

        Assert.Equal("{\"$content\":[{\"Key\":3,\"Value\":10},{\"Key\":7,\"Value\":-1}],\"$type\":\"" + IntDictionaryName + "\"}", text);
        Assert.Equal(sales, ZelvaSerializier.JSONDeserialize(text));
    }

    /// <summary>
    /// Values declared as object give the reader no type to go by, so each level and each array
    /// element carries its own tag. Without one, 0.5f would come back as a double and the final
    /// comparison would fail.
    /// </summary>
    [Fact]
    public void GenericValuesCarryTheirTypesAtEveryLevel()
    {
        var config = new Dictionary<string, object>
        {
            ["Default"] = new Dictionary<string, object> { ["MinDistance"] = new object[] { "Range", 0.5f, 0f, 10f } },
        };

        var text = ZelvaSerializier.JSONSerialize(config);

        Assert.Equal(
            "{\"Default\":{\"MinDistance\":{\"$content\":[{\"$content\":\"Range\",\"$type\":\"System.String\"},"
            + "{\"$content\":0.5,\"$type\":\"System.Single\"},{\"$content\":0.0,\"$type\":\"System.Single\"},"
            + "{\"$content\":10.0,\"$type\":\"System.Single\"}],\"$type\":\"System.Object[]\"},"
            + "\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.Object]]\"},"
            + "\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.Object]]\"}",
            text);
        var read = Assert.IsType<Dictionary<string, object>>(ZelvaSerializier.JSONDeserialize(text));
        var set = Assert.IsType<Dictionary<string, object>>(read["Default"]);
        Assert.Equal(new object[] { "Range", 0.5f, 0f, 10f }, Assert.IsType<object[]>(set["MinDistance"]));
    }

    /// <summary>
    /// AddTicks(1234567) fills all seven fraction digits of the date. NaN can be compared here
    /// because Assert.Equal relies on Equals, under which NaN equals itself. A double that needs
    /// more than 15 digits, such as 1.0 / 3.0, would not read back equal and does not belong in
    /// this list.
    /// </summary>
    public static TheoryData<object> RoundTripValues => new()
    {
        int.MinValue,
        long.MaxValue,
        0.1f,
        -123.456f,
        123456.7f,
        float.PositiveInfinity,
        0.1,
        double.NaN,
        false,
        "",
        "line\nbreak \"quoted\" \\ é 上 \u0007\u0000\u001f",
        SampleLanguage.Ru,
        new DateTime(2021, 12, 31, 23, 59, 59, DateTimeKind.Utc).AddTicks(1234567),
        new Vector3(1.5f, -2, 1E-05f),
        new Quaternion(0.1f, 0.2f, 0.3f, 0.9f),
        new SaveLoadAchievmentStruct { isDone = true, achiveCounter = -1, achiveTarget = int.MaxValue },
        new[] { 1, 2, 3 },
        new List<string> { "a", "b" },
        new Dictionary<string, float> { ["x"] = 1.5f },
    };

    [Theory]
    [MemberData(nameof(RoundTripValues))]
    public void ValueReadsBackEqual(object value) =>
        Assert.Equal(value, ZelvaSerializier.JSONDeserialize(ZelvaSerializier.JSONSerialize(value)));

    [Fact]
    public void ObjectReadsBackWithItsMembersAndRuntimeTypes()
    {
        var holder = new SampleHolder { Item = new SampleDerived { Name = "n", Extra = 8 }, Position = new Vector3(4, 5, 6), Language = SampleLanguage.Ru, Count = 2 };

        var read = Assert.IsType<SampleHolder>(ZelvaSerializier.JSONDeserialize(ZelvaSerializier.JSONSerialize(holder)));

        // Item is declared with the base type, so getting SampleDerived back depends on the nested
        // type tag.
        var item = Assert.IsType<SampleDerived>(read.Item);
        Assert.Equal(("n", 8), (item.Name, item.Extra));
        Assert.Equal((new Vector3(4, 5, 6), SampleLanguage.Ru, 2), (read.Position, read.Language, read.Count));
    }

    /// <summary>
    /// Each text is well-formed JSON that yields no value. Unregistered type names are refused even
    /// inside a List, 2.5 is not rounded to an int, 99999999999 is not wrapped around, and a "$ref"
    /// needs an object that was read before it.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        """{"$content":5,"$type":"Evil.Payload"}""",
        """{"$type":"System.IO.FileInfo"}""",
        """{"$content":"x","$type":"System.Collections.Generic.List`1[[System.IO.FileInfo]]"}""",
        """{"$content":1,"$type":"System.Int32[][][][][][][][][]]"}""",
        """{"$content":"Fr","$type":"Managers.Localization.LanguageType"}""",
        """{"$content":null,"$type":"System.Int32"}""",
        """{"$content":"abc","$type":"System.Int32"}""",
        """{"$content":2.5,"$type":"System.Int32"}""",
        """{"$content":99999999999,"$type":"System.Int32"}""",
        """{"$content":"yesterday","$type":"System.DateTime"}""",
        """{"$ref":"1"}""",
        "null",
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void UnreadableValueBuildsNothing(string text) => Assert.Null(ZelvaSerializier.JSONDeserialize(text));

    /// <summary>
    /// The last entry has balanced brackets, so it can only fail on nesting depth: 300 levels
    /// exceed what the parser accepts. Trailing text after a complete value is an error too, not
    /// ignored.
    /// </summary>
    public static TheoryData<string> MalformedTexts => new()
    {
        "",
        "   ",
        "{",
        """{"a":}""",
        "[1,]",
        "nul",
        "01x",
        """{"$content":1,"$type":"System.Int32"} trailing""",
        "\"\\q\"",
        "\"\\u12\"",
        "\"open",
        new string('[', 300) + new string(']', 300),
    };

    [Theory]
    [MemberData(nameof(MalformedTexts))]
    public void MalformedTextThrowsParserError(string text) =>
        Assert.Throws<StoredJsonException>(() => ZelvaSerializier.JSONDeserialize(text));

    [Fact]
    public void MemberThatDoesNotFitKeepsItsValueAndTheRestIsRead()
    {
        // Count gets a string and Item gets a type that does not fit its declaration, so both keep
        // their initial values. "Unknown" matches no member and is skipped, and Language, which
        // comes after the failures, is still read.
        const string text = """{"Count":"many","Item":{"Name":"x","$type":"Samples.Quest"},"Language":"En","Unknown":1,"$type":"Samples.Holder"}""";

        var read = Assert.IsType<SampleHolder>(ZelvaSerializier.JSONDeserialize(text));

        Assert.Equal((0, null, SampleLanguage.En), (read.Count, read.Item, read.Language));
    }

    /// <summary>
    /// The type argument stands in for a missing tag. A tag may still narrow it to a derived type,
    /// but one that names an unrelated type gives null.
    /// </summary>
    [Fact]
    public void TypedReadNeedsNoTopLevelType()
    {
        var read = ZelvaSerializier.JSONDeserialize<SampleBase>("""{"Name":"plain"}""");
        var derived = ZelvaSerializier.JSONDeserialize<SampleBase>("""{"Name":"d","Extra":1,"$type":"Samples.Derived"}""");

        Assert.Equal("plain", Assert.IsType<SampleBase>(read).Name);
        Assert.Equal(1, Assert.IsType<SampleDerived>(derived).Extra);
        Assert.Null(ZelvaSerializier.JSONDeserialize<SampleBase>("""{"$type":"Samples.Quest"}"""));
    }

    [Fact]
    public void SharedObjectsAreWrittenOnceAndReadBackAsTheSameInstances()
    {
        // The graph has cycles at two levels: the tasks point at each other through NextTask and
        // PrevTask, and the quests through QwestTree and ParentQwest.
        var first = new SampleReachTask { TaskText = "go", Point = new Vector3(1, 0, 2) };
        var second = new SampleTask { TaskText = "come back", PrevTask = first };
        first.NextTask = second;
        var root = new SampleQuest { Name = "Root", TasksList = [first, second] };
        var child = new SampleQuest { Name = "Child", ParentQwest = root };
        root.QwestTree.Add(child);

        // Passing the list type as the declared type is what keeps the top level a bare array
        // without a wrapper or tag.
        var text = ZelvaSerializier.JSONSerialize(new List<SampleQuest> { root, child }, typeof(List<SampleQuest>), preserveReferences: true);

        // Ids follow the order in which objects are first met: root 1, first task 2, second task
        // 3, child 4. The second task is met through NextTask of the first, so its own place in
        // TasksList holds only a reference.
        Assert.StartsWith(
            """[{"$id":"1","Name":"Root","Target":null,"TasksList":[{"$id":"2","Point":{"x":1.0,"y":0.0,"z":2.0},"TaskText":"go","""
            + """ "NextTask":{"$id":"3","TaskText":"come back","NextTask":null,"PrevTask":{"$ref":"2"}},"PrevTask":null,"$type":"Samples.ReachTask"},{"$ref":"3"}]""".TrimStart(),
            text);
        // The child was already written inside the QwestTree of the root, so the second list
        // element is just a reference to 4.
        Assert.EndsWith("""{"$ref":"4"}]""", text);
        var quests = ZelvaSerializier.JSONDeserialize<List<SampleQuest>>(text)!;
        var (readRoot, readChild) = (quests[0], quests[1]);
        var tasks = readRoot.TasksList;
        Assert.IsType<SampleReachTask>(tasks[0]);
        // Same checks identity, as equal copies would no longer share later changes.
        Assert.Same(tasks[1], tasks[0].NextTask);
        Assert.Same(tasks[0], tasks[1].PrevTask);
        Assert.Same(readRoot, readChild.ParentQwest);
        Assert.Same(readChild, Assert.Single(readRoot.QwestTree));
    }

    /// <summary>
    /// Target is a scene Transform. It is written as null even when set, and stays null on reading
    /// even when the text describes an object, while the other members are handled as usual.
    /// </summary>
    [Fact]
    public void SceneObjectsAreNeitherWrittenNorBuilt()
    {
        var quest = new SampleQuest { Name = "q", Target = Engine.Core.GameObject.CreateTemplate("Point").Transform };

        var text = ZelvaSerializier.JSONSerialize(quest);
        var read = ZelvaSerializier.JSONDeserialize<SampleQuest>("""{"Name":"r","Target":{"Name":"Point"}}""");

        Assert.Contains("\"Target\":null", text);
        Assert.Equal(("r", null), (read!.Name, read.Target));
    }

    [Fact]
    public void SelfReferenceWithoutPreservedReferencesIsRefused()
    {
        // A task that is its own successor is the smallest possible cycle. Without ids, writing it
        // would never end, so it must be refused with an exception.
        var task = new SampleTask();
        task.NextTask = task;

        Assert.Throws<InvalidOperationException>(() => ZelvaSerializier.JSONSerialize(task));
    }

    /// <summary>
    /// Writing is stricter than reading: an unknown type throws here, where an unknown name in a
    /// text only gives null.
    /// </summary>
    [Fact]
    public void UnregisteredTypeIsRefusedOnWrite() =>
        Assert.Throws<InvalidOperationException>(() => ZelvaSerializier.JSONSerialize(new Uri("http://example.org")));
}
