namespace Game.Frame;

/// <summary>Application state that lives for the whole run, across scene loads: the chosen level and the menu's opening request.</summary>
public sealed class ZApplication
{
    private static ZApplication? s_instance;

    private ZApplication()
    {
    }

    /// <summary>A bare instance, made on first use.</summary>
    public static ZApplication instance => s_instance ??= new ZApplication();

    /// <summary>The level chosen in the level list.</summary>
    public static int CurrentLevel { get; set; } = 1;

    /// <summary>Which menu panel the next menu start opens first.</summary>
    public static Constants.MenuState MenuState { get; set; } = Constants.MenuState.None;

    /// <summary>Back to the start-up values (tests).</summary>
    internal static void Reset()
    {
        CurrentLevel = 1;
        MenuState = Constants.MenuState.None;
    }
}
