/*
 * Captures the element's authored text once as a key, then sets content and font from it on enable
 * and at each language load while enabled.
 */
using Engine.Core;
using Engine.UI;

namespace Managers.Localization;

/// <summary>Keeps the text element on its object translated: its authored text is the key.</summary>
public sealed class LocalizedText : Component
{
    private Text? text;
    private string keyString = string.Empty;

    public string GetText() => text?.Content ?? string.Empty;

    public void TranslateText()
    {
        var manager = LocalizationManager.Instance;
        if (text is null || manager is null)
        {
            return;
        }

        text.Content = manager.Translate(keyString);
        text.Font = manager.GetFontForCurrentLanguage();
    }

    protected override void Awake()
    {
        text = GetComponent<Text>();
        // Read before TranslateText overwrites Content, so later language changes still look up
        // the key.
        keyString = text?.Content ?? string.Empty;
    }

    protected override void OnEnable()
    {
        LocalizationManager.OnLocalizationIsReady += TranslateText;
        // The event is not replayed; a text enabled after loading must translate here.
        if (LocalizationManager.Instance is { IsReady: true })
        {
            TranslateText();
        }
    }

    /// <summary>
    /// The static event would otherwise keep this component referenced.
    /// </summary>
    protected override void OnDisable() => LocalizationManager.OnLocalizationIsReady -= TranslateText;
}
