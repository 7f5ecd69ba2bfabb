using Engine.Storage;

namespace Game.Tests.Frame;

/// <summary>An empty preference store with the sample stored types registered.</summary>
public abstract class ProfileFixture : EngineFixture
{
    protected ProfileFixture() => StoredSamples.EnsureRegistered();

    protected static string Stored(string name) => PlayerPrefs.GetString("v1_3_" + name, "<missing>");

    protected static void Put(string name, string text) => PlayerPrefs.SetString("v1_3_" + name, text);
}
