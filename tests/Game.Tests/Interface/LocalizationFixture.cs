/*
 * Gives each localization test its own resource folder and lets it write language files and choose
 * the device language. Files and language have to be set before CreateManager, since the manager
 * loads when it is created.
 */
using Engine.Core;
using Engine.Resources;
using Game.Tests.Frame;
using Managers.Localization;

namespace Game.Tests.Interface;

/// <summary>An engine fixture with a resource folder of its own for language files.</summary>
public abstract class LocalizationFixture : EngineFixture
{
    /// <summary>
    /// Read before a test can change it; null means the variable was unset, and writing null back
    /// removes it again.
    /// </summary>
    private readonly string? savedLanguage = Environment.GetEnvironmentVariable("LANG");

    protected LocalizationFixture()
    {
        ResourceFolder = Path.Combine(Folder, "Resources");
        Directory.CreateDirectory(ResourceFolder);
        Resources.UseRoot(ResourceFolder);
    }

    protected string ResourceFolder { get; }

    protected void WriteLanguageFile(LanguageType language, string text) =>
        File.WriteAllText(Path.Combine(ResourceFolder, language + "LocalizationFile.txt"), text);

    protected static void UseDeviceLanguage(string lang) => Environment.SetEnvironmentVariable("LANG", lang);

    protected static LocalizationManager CreateManager(string name = "Localization") =>
        new GameObject(name).AddComponent<LocalizationManager>();

    protected override void Dispose(bool disposing)
    {
        Environment.SetEnvironmentVariable("LANG", savedLanguage);
        base.Dispose(disposing);
    }
}
