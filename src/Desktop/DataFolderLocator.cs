namespace Desktop;

/// <summary>Where the game keeps its files: the --data-dir folder, or "Citystorm" in the user's local data folder.</summary>
public static class DataFolderLocator
{
    public static string Resolve(LaunchOptions options)
    {
        var folder = options.DataDirectory
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Engine.Core.Application.ProductName);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
