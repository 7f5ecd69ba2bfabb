namespace Engine.UI;

/// <summary>
/// A shader of interface images, found by name among the built-in ones: "UI/Default" (sprite times colour) and
/// "UISprite/UIColorBlackWhite" (the colour blended towards its grey by the float "_MixFactor", 0 colour, 1 grey).
/// </summary>
public sealed class UIShader
{
    public const string DefaultName = "UI/Default";
    public const string BlackWhiteName = "UISprite/UIColorBlackWhite";

    private static readonly Dictionary<string, UIShader> s_BuiltIn = new(StringComparer.Ordinal)
    {
        [DefaultName] = new(DefaultName, true),
        [BlackWhiteName] = new(BlackWhiteName, true),
    };

    private UIShader(string name, bool isSupported)
    {
        Name = name;
        IsSupported = isSupported;
    }

    public string Name { get; }

    /// <summary>Whether the interface renderer can draw with it.</summary>
    public bool IsSupported { get; }

    /// <summary>The built-in shader named <paramref name="name"/>, or null when there is none.</summary>
    public static UIShader? Find(string name) => s_BuiltIn.GetValueOrDefault(name);
}
