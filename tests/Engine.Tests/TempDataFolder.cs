using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests;

/// <summary>Points the data folder, the log file and the preference store at a fresh temporary folder.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "citystorm-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataFolder.Use(Path);
        PlayerPrefs.Use(null);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        PlayerPrefs.Use(null);
        Log.CloseFile();
        DataFolder.Use(null);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
