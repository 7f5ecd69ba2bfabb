/*
 * Checks that the static PlayerPrefs opens a default store in the data folder on first use, here
 * the temporary one, and passes its calls to another store once Use has set it.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void OpensTheDefaultStoreInTheDataFolderOnFirstUse()
    {
        PlayerPrefs.SetInt("PrivacyPolicyAcceptedKey", 1);
        PlayerPrefs.Save();

        Assert.Equal(temp.File("prefs.json"), PlayerPrefs.Current.FilePath);
        // Reading through a second store shows that the value reached the file and not just
        // memory.
        Assert.Equal(1, PreferenceStore.OpenIn(temp.Path).GetInt("PrivacyPolicyAcceptedKey"));
    }

    [Fact]
    public void ForwardsEveryOperationToTheStoreInUse()
    {
        var store = PreferenceStore.OpenIn(Path.Combine(temp.Path, "other"));
        PlayerPrefs.Use(store);

        PlayerPrefs.SetString("s", "x");
        PlayerPrefs.SetInt("i", 3);
        PlayerPrefs.SetFloat("f", 0.5f);
        PlayerPrefs.DeleteKey("i");

        Assert.Equal("x", store.GetString("s"));
        Assert.False(store.HasKey("i"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("f"));
        Assert.Equal(9, PlayerPrefs.GetInt("i", 9));
        Assert.Equal("", PlayerPrefs.GetString("missing"));
        Assert.True(PlayerPrefs.HasKey("s"));

        PlayerPrefs.DeleteAll();
        Assert.False(store.HasKey("s"));
        Assert.True(PlayerPrefs.Save());
        // The store in use writes below "other", so a file here would mean that the default store
        // had been saved as well.
        Assert.False(File.Exists(temp.File("prefs.json")));
    }
}
