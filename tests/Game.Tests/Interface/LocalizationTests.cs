/*
 * Tests the localization manager from file parsing to language changes, fonts, labels and the
 * rewriting of files. The constructor writes a small English and Russian file and sets an English
 * device, so a test that needs something else must change the files, the profile or the device
 * before it calls CreateManager. Most tests then change the language or translate a key and
 * compare the text.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Game.Frame;
using Managers.Localization;

namespace Game.Tests.Interface;

public sealed class LocalizationTests : LocalizationFixture
{
    public LocalizationTests()
    {
        // The English file gathers the odd cases: a Windows line end, an escaped line break, a key
        // without text, a surplus field, a line of spaces and a tab as key.
        WriteLanguageFile(LanguageType.En, "hello;Hello\nbye;Bye\r\nmulti;one\\ntwo\nonly\nsemi;first;second\n   \n\t;tab\n");
        WriteLanguageFile(LanguageType.Ru, "hello;Привет\nbye;Пока\n");
        UseDeviceLanguage("en_GB.UTF-8");
    }

    /// <summary>
    /// A tilde joins keys. "hello~ ~bye" has a space as its middle piece, which stays a space,
    /// while the empty piece in "hello~~bye" adds nothing. "semi;first;second" keeps just the first
    /// field after the key.
    /// </summary>
    [Theory]
    [InlineData("hello", "Hello")]
    [InlineData("bye", "Bye")]
    [InlineData("multi", "one\ntwo")]
    [InlineData("only", "")]
    [InlineData("semi", "first")]
    [InlineData("\t", "tab")]
    [InlineData("hello~ ~bye", "Hello Bye")]
    [InlineData("hello~~bye", "HelloBye")]
    [InlineData("a plain sentence", "a plain sentence")]
    [InlineData("", "")]
    public void Translates_file_entries_and_key_chains(string text, string expected)
    {
        var manager = CreateManager();

        Assert.Equal(expected, manager.Translate(text));
    }

    [Fact]
    public void A_chain_with_an_unknown_key_comes_back_whole_and_records_the_key_once()
    {
        var manager = CreateManager();

        // One unknown key leaves the whole chain as it was; even "hello" is not translated.
        Assert.Equal("hello~missing", manager.Translate("hello~missing"));
        Assert.Equal("missing", manager.Translate("missing"));
        // The key failed twice, inside the chain and alone, but is listed once, and the chain
        // itself is not listed.
        Assert.Equal(["missing"], manager.UnusedKeys);
    }

    [Fact]
    public void Blank_lines_are_skipped_and_a_tab_line_is_a_key()
    {
        var entries = LocalizationFileManager.ParseCSVToDict("a;1\n \n\n\t\nb;2");

        // The space line and the empty line are dropped, but a lone tab is kept as a key with an
        // empty text.
        Assert.Equal(["a", "\t", "b"], entries.Keys);
        Assert.Equal("", entries["\t"]);
    }

    [Fact]
    public void A_duplicate_key_refuses_the_file_with_a_report_and_the_game_goes_on()
    {
        WriteLanguageFile(LanguageType.En, "hello;Hello\nhello;Again\n");
        using var log = Log.Capture();

        var manager = CreateManager();

        // No entry of the refused file is used, so "hello" comes back as its own key.
        Assert.False(manager.IsReady);
        Assert.Equal("hello", manager.Translate("hello"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("Found duplicate key: 'hello.'"));
    }

    [Fact]
    public void Switching_language_raises_the_event_and_stores_the_choice()
    {
        var manager = CreateManager();
        var raised = 0;
        LocalizationIsReady onReady = () => raised++;
        // Added after the manager exists, so its first load is not counted. The event is static,
        // hence the removal in the finally block.
        LocalizationManager.OnLocalizationIsReady += onReady;
        try
        {
            manager.ChangeLanguage(LanguageType.Ru);
        }
        finally
        {
            LocalizationManager.OnLocalizationIsReady -= onReady;
        }

        Assert.Equal(1, raised);
        Assert.Equal("Привет", manager.Translate("hello"));
        Assert.Equal(LanguageType.Ru, manager.GetCurrentLanguageType());
        // The fallback None differs from the expected value, so the check fails if nothing was
        // stored.
        Assert.Equal(LanguageType.Ru, BaseProfile.ResolveValue(LocalizationManager.CurrentLanguageKey, LanguageType.None));
    }

    [Fact]
    public void The_stored_language_is_loaded_at_creation()
    {
        // The device is English, so a Russian text can come only from this stored choice.
        BaseProfile.StoreValue(LanguageType.Ru, LocalizationManager.CurrentLanguageKey);

        var manager = CreateManager();

        Assert.True(manager.IsReady);
        Assert.Equal("Пока", manager.Translate("bye"));
    }

    /// <summary>
    /// The German device has no language file of its own and ends up with English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", LanguageType.En)]
    [InlineData("ru_RU.UTF-8", LanguageType.Ru)]
    [InlineData("en_US.UTF-8", LanguageType.En)]
    public void Automatic_follows_the_device_and_stores_automatic(string device, LanguageType expected)
    {
        UseDeviceLanguage(device);
        var manager = CreateManager();

        manager.ChangeLanguage(LanguageType.None);

        Assert.Equal(expected, manager.GetCurrentLanguageType());
        // None stands for automatic, and it is stored in place of the language it led to. The
        // fallback En would expose a missing entry.
        Assert.Equal(LanguageType.None, BaseProfile.ResolveValue(LocalizationManager.CurrentLanguageKey, LanguageType.En));
    }

    [Fact]
    public void Choosing_English_on_a_Russian_device_keeps_English_on_the_next_start()
    {
        UseDeviceLanguage("ru_RU.UTF-8");
        var first = CreateManager();
        first.ChangeLanguage(LanguageType.En);
        // The first manager must be gone, or the second would remove itself instead of acting as
        // the next start.
        EngineObject.DestroyImmediate(first.GameObject);

        var second = CreateManager();

        Assert.Equal("Hello", second.Translate("hello"));
    }

    [Fact]
    public void A_language_without_a_file_throws_and_keeps_the_current_language()
    {
        // Deleted before the manager is created, so Russian is also missing from the available
        // languages.
        File.Delete(Path.Combine(ResourceFolder, "RuLocalizationFile.txt"));
        var manager = CreateManager();

        var error = Assert.Throws<LocalizationFileException>(() => manager.ChangeLanguage(LanguageType.Ru));

        Assert.Equal("Localization file for 'Ru' not find", error.Message);
        // The failed change leaves the language and its loaded texts untouched.
        Assert.Equal(LanguageType.En, manager.GetCurrentLanguageType());
        Assert.Equal("Hello", manager.Translate("hello"));
        Assert.Equal([LanguageType.En], manager.GetAvailableLanguages());
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var first = CreateManager("First");
        var second = CreateManager("Second");
        // The surplus manager is checked after a frame, which gives its removal time to take
        // effect.
        HeadlessHost.RunFrames(1);

        Assert.Same(first, LocalizationManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Fonts_come_from_the_language_parameters_or_the_built_in_font()
    {
        var cyrillic = new Font("Cyrillic", string.Empty);
        var holder = new GameObject("Localization");
        // Kept inactive so that the font parameters are set before the manager wakes up.
        holder.SetActive(false);
        var manager = holder.AddComponent<LocalizationManager>();
        manager.SpecificParameters = [new LanguageParameters { LanguageType = LanguageType.Ru, LanguageFont = cyrillic }];
        holder.SetActive(true);

        Assert.Same(cyrillic, manager.GetFontForLanguage(LanguageType.Ru));
        Assert.Same(FontLibrary.Get(FontLibrary.BuiltinFontName), manager.GetFontForLanguage(LanguageType.En));
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationManager.GetLanguageName((LanguageType)7));
    }

    [Fact]
    public void Localized_text_translates_its_authored_key_and_follows_language_changes()
    {
        var manager = CreateManager();
        var label = new GameObject("Label");
        // The content is set before LocalizedText is added, because that component takes its key
        // from the text it finds.
        label.AddComponent<Text>().Content = "hello";
        var localized = label.AddComponent<LocalizedText>();

        Assert.Equal("Hello", localized.GetText());
        manager.ChangeLanguage(LanguageType.Ru);
        Assert.Equal("Привет", localized.GetText());

        // An inactive label does not follow the change, so it still shows Russian while the
        // manager is on English.
        label.SetActive(false);
        manager.ChangeLanguage(LanguageType.En);
        Assert.Equal("Привет", localized.GetText());
    }

    [Fact]
    public void Maintenance_rewrite_adds_missing_keys_to_every_file()
    {
        var manager = CreateManager();
        manager.WriteUnusedKeysInFiles = true;
        // The files are written to a separate folder, so the ones the manager reads stay as they
        // are.
        manager.FileManager.LocalizationFilesSavePath = Path.Combine(Folder, "out");
        Directory.CreateDirectory(manager.FileManager.LocalizationFilesSavePath);
        // Called only to get the unknown key recorded; the result does not matter.
        manager.Translate("newKey");

        manager.WriteUnusedKeys();

        var russian = File.ReadAllText(Path.Combine(Folder, "out", "RuLocalizationFile.txt"));
        // The existing lines keep their order, and the new key is added at the end with an empty
        // text.
        Assert.Equal("hello;Привет\nbye;Пока\nnewKey;\n", russian);
    }
}
