using Engine.Core;
using Engine.Storage;
using Game.Content;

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

        SceneCatalog.RegisterAll(options.Seed ?? Random.Shared.Next());
        if (SceneManager.GetBuildIndex(options.Scene) < 0)
        {
            Console.Error.WriteLine($"citystorm: --scene: no scene named \"{options.Scene}\".");
            return 2;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return 3;
        }
        string dataFolder;
        try
        {
            DataFolder.Use(options.DataDirectory);
            dataFolder = DataFolder.Ensure();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"citystorm: {e.Message}");
            return 1;
        }
        return new DesktopHost(options, dataFolder).Run();
    }
}
