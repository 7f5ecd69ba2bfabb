using Engine.Core;
using Engine.UI;

/// <summary>A picture in two variants, Chinese and English, shown in the switch's variant.</summary>
public sealed class LanguageImageComponent : Component
{
    public Sprite? ChineseSprite;
    public Sprite? EnglishSprite;

    private Image? mImage;

    public void ChangLanguage(Language language)
    {
        mImage ??= GetComponent<Image>();
        if (mImage != null)
        {
            mImage.Sprite = language == Language.English ? EnglishSprite : ChineseSprite;
        }
    }

    protected override void OnEnable() => ChangLanguage(LanguageManager.CurrentLanguage);
}
