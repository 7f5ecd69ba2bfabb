using Engine.Core;
using Engine.UI;

/// <summary>A text in two variants, Chinese and English, shown in the switch's variant.</summary>
public sealed class LanguageTextComponent : Component
{
    public string ChineseText = "";
    public string EnglishText = "";

    private Text? mText;

    public void ChangLanguage(Language language)
    {
        mText ??= GetComponent<Text>();
        if (mText != null)
        {
            mText.Content = LanguageTexts.For(language, ChineseText, EnglishText);
        }
    }

    protected override void OnEnable() => ChangLanguage(LanguageManager.CurrentLanguage);
}
