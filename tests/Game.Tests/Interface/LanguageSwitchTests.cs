/*
 * Checks that texts and pictures show the variant for the current language. The first test loads
 * two scenes in a row to show that the manager of the first survives and keeps its language; the
 * second calls an image component directly.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Frame;

namespace Game.Tests.Interface;

public sealed class LanguageSwitchTests : SceneFixture
{
    [Fact]
    public void The_first_manager_fixes_the_variant_and_inactive_texts_get_it_on_the_load_and_again_when_enabled()
    {
        Text hidden = null!;
        Load("First", _ =>
        {
            new GameObject("Manager").AddComponent<LanguageManager>().initLanguage = Language.English;
            var holder = new GameObject("Hidden");
            // Inactive from the start, so the component is never enabled here and only the scene
            // load can give the text its variant.
            holder.SetActive(false);
            hidden = holder.AddComponent<Text>();
            var variants = holder.AddComponent<LanguageTextComponent>();
            // The text holds a backslash and an n, not a line break. In the English variant a star
            // marks the break, so "New*game" becomes two lines.
            variants.ChineseText = "新\\n游戏";
            variants.EnglishText = "New*game";
        });
        Step();
        Assert.Equal("New\ngame", hidden.Content);

        // Overwritten on purpose, so the next check shows that enabling the object writes the
        // variant again.
        hidden.Content = "changed";
        hidden.GameObject.SetActive(true);
        Assert.Equal("New\ngame", hidden.Content);

        Text later = null!;
        Load("Second", _ =>
        {
            // This manager asks for Chinese but arrives second, so it is removed and English
            // stays.
            new GameObject("Manager").AddComponent<LanguageManager>().initLanguage = Language.Chinese;
            later = new GameObject("Later").AddComponent<Text>();
            var variants = later.GameObject.AddComponent<LanguageTextComponent>();
            variants.ChineseText = "新\\n游戏";
            variants.EnglishText = "New*game";
        });
        Step();
        Assert.Equal(Language.English, LanguageManager.CurrentLanguage);
        Assert.Single(EngineObject.FindObjectsOfType<LanguageManager>());
        Assert.Equal("New\ngame", later.Content);
    }

    [Fact]
    public void A_picture_shows_its_variant()
    {
        var chinese = new Sprite(new Engine.Rendering.Texture(1, 1), new Engine.Rendering.Rect(0f, 0f, 1f, 1f));
        var english = new Sprite(new Engine.Rendering.Texture(1, 1), new Engine.Rendering.Rect(0f, 0f, 1f, 1f));
        var image = new GameObject("Picture").AddComponent<Image>();
        var variants = image.GameObject.AddComponent<LanguageImageComponent>();
        variants.ChineseSprite = chinese;
        variants.EnglishSprite = english;

        variants.ChangLanguage(Language.Chinese);
        Assert.Same(chinese, image.Sprite);
        variants.ChangLanguage(Language.English);
        Assert.Same(english, image.Sprite);
    }
}
