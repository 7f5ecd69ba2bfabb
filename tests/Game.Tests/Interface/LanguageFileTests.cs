/*
 * Reads the English and Russian files beside the test binaries through the game's own parser and
 * compares them. One test matches the keys and rejects blank texts, the other checks the
 * placeholders.
 */
using Managers.Localization;

namespace Game.Tests.Interface;

/// <summary>The shipped language files.</summary>
public sealed class LanguageFileTests
{
    private static Dictionary<string, string> Shipped(LanguageType language) =>
        LocalizationFileManager.ParseCSVToDict(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "content", "Resources", language + "LocalizationFile.txt")));

    [Fact]
    public void English_and_Russian_have_the_same_keys_and_no_empty_texts()
    {
        var english = Shipped(LanguageType.En);
        var russian = Shipped(LanguageType.Ru);

        // Both key lists are sorted, so the order of lines in the files may differ.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), russian.Keys.Order(StringComparer.Ordinal));
        Assert.All(english.Values.Concat(russian.Values), text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void Templates_keep_their_single_placeholder()
    {
        foreach (var language in new[] { LanguageType.En, LanguageType.Ru })
        {
            foreach (var entry in Shipped(language))
            {
                Assert.Equal(entry.Key.Contains("{0}"), entry.Value.Contains("{0}"));
                // Format and Replace agree only if {0} is the sole brace expression: a {1} would
                // throw, and a doubled brace would come out single.
                Assert.Equal(string.Format(entry.Value, "x"), entry.Value.Replace("{0}", "x"));
            }
        }
    }
}
