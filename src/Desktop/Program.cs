/*
 * Takes the program from its command line to an exit code. Help and the screenshot check are
 * answered first because they need no scene, display or data folder. After that the scene name,
 * the display and the data folder are checked in turn, and DesktopHost runs only when they pass. A
 * bad command line or unknown scene returns 2, a missing display 3.
 */
using Engine.Core;
using Game.Scenes;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptionsParser.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"citystorm: {e.Message}");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return 0;
        }
        if (options.CheckScreenshotPath is not null) return ScreenshotCheck.Run(options.CheckScreenshotPath);

        // Must come before the lookup below, which can find only registered scenes.
        SceneCatalog.RegisterAll(options.Seed ?? Random.Shared.Next());
        if (SceneManager.GetBuildIndex(options.Scene) < 0)
        {
            Console.Error.WriteLine(SceneChoice.UnknownSceneMessage(options.Scene, SceneManager.GetSceneNames()));
            return 2;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return 3;
        }
        // A non-null result is the exit code of a refused claim; null means startup may go on.
        if (DataFolderStartup.TryClaim(options.DataDirectory, Console.Error, out _, out var claim) is { } refused) return refused;
        // Holds the claim until Run has returned, then releases it.
        using var folderClaim = claim;
        Game.Ads.HostActivity.Current = new Game.Ads.DesktopHostActivity();
        return new DesktopHost(options).Run();
    }
}
