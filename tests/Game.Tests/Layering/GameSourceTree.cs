/*
 * Reads the game's sources from disk for the folder rules, finding the checkout by walking up from
 * the test's output directory.
 */
namespace Game.Tests.Layering;

/// <summary>The C# files under src/Game of this checkout, build output left out.</summary>
public static class GameSourceTree
{
    public static IReadOnlyList<SourceFile> Read()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Game");
        // Forward slashes are needed before the filter and by SourceFile.Folder, which cuts at the
        // first one. Only bin and obj directly under src/Game are skipped.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(path => new SourceFile(path, File.ReadAllText(Path.Combine(root, path))))
            .ToList();
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Citystorm.slnx")))
            {
                return folder.FullName;
            }
        }

        // Throwing keeps a missing checkout from looking like a tree without forbidden references.
        throw new DirectoryNotFoundException("No Citystorm.slnx above " + AppContext.BaseDirectory);
    }
}
