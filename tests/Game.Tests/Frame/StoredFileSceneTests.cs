/*
 * Starts the real Game scene on top of preference files that are damaged in different ways and
 * checks that the camera still works. Each case puts its content where the store expects its file,
 * opens the store, loads the scene and then compares the log with the expected texts. The cases
 * cover numbers a float cannot hold usefully, a lone surrogate in a string, broken JSON and a
 * folder in place of the file.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.Frame;

/// <summary>The Game scene started on a damaged preference file: it builds, its camera looks at the city, the log says what was set aside.</summary>
public sealed class StoredFileSceneTests : SceneFixture
{
    /// <summary>prefs.json as written (null: a folder in its place), and a text every expected log line holds.</summary>
    public static TheoryData<string?, string[]> BadFiles => new()
    {
        {
            """{"strings":{"v1_3_cameraSensitivity":"{\"$content\":\"NaN\",\"$type\":\"System.Single\"}","v1_3_Name":"\ud800"}}""",
            ["\"v1_3_Name\"", "cameraSensitivity"]
        },
        { """{"strings":{"v1_3_cameraSensitivity":"{\"$content\":1e39,\"$type\":\"System.Single\"}"}}""", ["cameraSensitivity"] },
        { """{"strings":{"v1_3_cameraSensitivity":"{\"$content\":\"Infinity\",\"$type\":\"System.Single\"}"}}""", ["cameraSensitivity"] },
        { "{ half written", ["unreadable"] },
        { null, ["is a folder"] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void GameSceneBuildsItsCameraOnABadFileAndLogsWhatWasSetAside(string? content, string[] expectedLines)
    {
        // The damage must be on disk before OpenIn reads it.
        var path = Path.Combine(Folder, PreferenceStore.FileName);
        if (content is null)
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(path, content);
        }

        // Capturing starts before the store is opened, so lines logged while reading the file are
        // included as well as those from the scene.
        using var log = Log.Capture();
        var failed = false;
        SceneManager.SceneBuildFailed += (_, _) => failed = true;
        PlayerPrefs.Use(PreferenceStore.OpenIn(Folder));
        Load(GameScene.Name, "0.00 cursor lock");
        Step(3);

        Assert.False(failed);
        Assert.NotNull(Game.Character.CameraManager.Instance.GetCurrentCameraMode());
        // The damaged value is dropped in favour of 1.
        Assert.Equal(1f, CameraSensitivitySlider.GetSensitivityValue());
        var camera = Camera.Main!.Transform;
        // A NaN or infinite sensitivity would spread through the camera's arithmetic into its
        // transform.
        Assert.True(float.IsFinite(camera.Rotation.X) && float.IsFinite(camera.Position.Y), $"camera at {camera.Position}");
        var reported = log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        // The count must match exactly, so an additional warning or error fails the test too.
        Assert.Equal(expectedLines.Length, reported.Count);
        foreach (var expected in expectedLines)
        {
            Assert.Contains(reported, line => line.Contains(expected));
        }
    }
}
