using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Frame;

/// <summary>Gives each test a fresh loop, scenes and clock, and a temporary data folder for the log and preferences.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        GameLoop.Reset();
        Folder = Directory.CreateTempSubdirectory("citystorm-frame-").FullName;
        DataFolder.Use(Folder);
        PlayerPrefs.Use(PreferenceStore.OpenIn(Folder));
    }

    protected string Folder { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        GameLoop.Reset();
        PlayerPrefs.Use(null);
        Log.CloseFile();
        DataFolder.Use(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
