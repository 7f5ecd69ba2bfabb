using Engine.Diagnostics;
using Engine.Storage;
using Game.Frame;

namespace Game.Tests.Frame;

/// <summary>Gives each test the game-wide reset before and after, and a temporary data folder for the log and preferences.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        GameState.ResetAll();
        Folder = Directory.CreateTempSubdirectory("citystorm-frame-").FullName;
        DataFolder.Use(Folder);
        PlayerPrefs.Use(PreferenceStore.OpenIn(Folder));
    }

    protected string Folder { get; }

    /// <summary>Records the first-launch benchmark as done, so the menu opens as on every later launch.</summary>
    protected static void AfterTheFirstLaunch() =>
        Game.Frame.BaseProfile.StoreValue(true, nameof(Game.Frame.SystemSettingsList.PerformanceDetected));

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        GameState.ResetAll();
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
