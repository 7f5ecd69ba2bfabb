/*
 * Gathers the keys that the exit dialog and the ad helpers pass to the translation and looks each
 * one up in both language files beside the test binaries. It needs the engine fixture because the
 * helpers are components and must sit on a game object.
 */
using Engine.Core;
using Game.GlobalComponent.HelpfulAds;
using Game.Tests.Frame;
using Game.UI;
using Managers.Localization;

namespace Game.Tests.Interface;

/// <summary>The keys the code hands to the translation have a text in every shipped language.</summary>
public sealed class CodeKeyTests : EngineFixture
{
    private static Dictionary<string, string> Shipped(LanguageType language) =>
        LocalizationFileManager.ParseCSVToDict(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "content", "Resources", language + "LocalizationFile.txt")));

    private static IEnumerable<string> KeysInCode()
    {
        // The header is looked up in upper case, so the files must hold its key in that form.
        yield return UIGame.ExitHeader.ToUpperInvariant();
        yield return UIGame.ExitMessage;
        var holder = new GameObject("Helps");
        HelpfulAds[] helps =
        [
            holder.AddComponent<HealingAds>(),
            holder.AddComponent<SecondBreathAds>(),
            holder.AddComponent<RessurectAds>(),
        ];
        foreach (var help in helps)
        {
            yield return help.Message;
        }
    }

    [Theory]
    [InlineData(LanguageType.En)]
    [InlineData(LanguageType.Ru)]
    public void Every_key_used_by_the_code_has_a_text(LanguageType language)
    {
        var texts = Shipped(language);

        // The key doubles as the failure message, so a missing text names itself.
        Assert.All(KeysInCode(), key => Assert.True(texts.ContainsKey(key), key));
    }
}
