namespace Game.Character.Utils;

/// <summary>Text files of the camera configuration; paths are used unchanged.</summary>
public static class IO
{
    /// <summary>The whole text of the file, or null when it does not exist or cannot be read.</summary>
    public static string? ReadTextFile(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Creates or replaces the file with the text, creating its folder when missing.</summary>
    public static void WriteTextFile(string path, string content)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllText(path, content);
    }
}
