/*
 * Checks how the camera config components fill, blend and persist their named parameter sets.
 * Create puts a config on a new GameObject, and the tests read it with no engine step in between,
 * so the values must be ready when AddComponent returns. Packaged JSON lies over the built-in
 * defaults, and a file given to Deserialize lies over both. SetCameraMode picks the set to move to
 * and BlendStep advances the active values, which the one-argument getters read; the two-argument
 * getters read a named set directly. Bad input must leave earlier values in place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Game.Character.Config;
using Game.Character.Utils;

namespace Game.Tests.CameraInput;

public sealed class ConfigTests : CameraFixture
{
    private static T Create<T>() where T : Config, new() => new GameObject("Config").AddComponent<T>();

    [Fact]
    public void PackagedJsonOverridesTheBuiltInDefaults()
    {
        var car = Create<CarConfig>();
        Assert.Equal(6.5f, car.GetFloat("Default", "Distance"));
        Assert.Equal(10f, car.GetFloat("Helicopter", "Distance"));
        Assert.Equal(0f, car.GetFloatMin("Default", "Distance"));
        Assert.True(car.GetBool("Default", "AutoReset"));
        var third = Create<ThirdPersonConfig>();
        Assert.Equal(12, third.Params.Count);
        Assert.True(third.GetFloat("Default", "Distance") > 2f);
        Assert.Equal(40f, third.GetFloat("Aim", "FOV"));
    }

    [Fact]
    public void MissingResourceKeepsTheDefaults()
    {
        // The resource root is static state, so it is put back in the finally block; otherwise
        // later tests would look for their content in the temp folder too.
        Resources.UseRoot(Path.GetTempPath());
        try
        {
            var car = Create<CarConfig>();
            // With no packaged file the distance is 2, where the packaged one gives 6.5, so this
            // value can only come from the built-in defaults.
            Assert.Equal(2f, car.GetFloat("Default", "Distance"));
            Assert.Equal(0.25f, car.Transitions["Bike"]);
        }
        finally
        {
            Resources.UseRoot(null);
        }
    }

    [Fact]
    public void BlendEasesRangesOverTheTransitionTimeAndSwitchesFlagsAtOnce()
    {
        var config = Create<ThirdPersonConfig>();
        // The flag is set on the target set alone, before the switch, so seeing it on the active
        // values later proves that it came from "Aim".
        config.SetBool("Aim", "Orthographic", true);
        var from = config.GetFloat("FOV");
        Assert.True(config.SetCameraMode("Aim"));
        config.BlendStep(0.125f);
        // The transition lasts 0.25 s, so a step of 0.125 s is t = 0.5. The easing is t + t² - t³,
        // here 0.5 + 0.25 - 0.125 = 0.625, which is already past the linear midpoint.
        var s = 0.5f + 0.25f - 0.125f;
        Assert.Equal(from + (40f - from) * s, config.GetFloat("FOV"), 3);
        // Flags have no in-between value, so the new one holds while the field of view is still on
        // its way.
        Assert.True(config.GetBool("Orthographic"));
        config.BlendStep(0.125f);
        Assert.Equal(40f, config.GetFloat("FOV"), 4);
        // SetCameraMode returns false both for the set that is already current and for a name that
        // does not exist.
        Assert.False(config.SetCameraMode("Aim"));
        Assert.False(config.SetCameraMode("NoSuchSet"));
    }

    [Fact]
    public void SecondSwitchStartsFromTheHalfBlendedValues()
    {
        var config = Create<ThirdPersonConfig>();
        config.SetCameraMode("Aim");
        config.BlendStep(0.125f);
        var half = config.GetFloat("FOV");
        config.SetCameraMode("Default");
        // A step of zero seconds shows the starting point of the new blend. It must equal the
        // half-blended value; starting from the full "Aim" value of 40 would make the camera jump.
        config.BlendStep(0f);
        Assert.Equal(half, config.GetFloat("FOV"), 4);
    }

    [Fact]
    public void ZeroTransitionTimeSwitchesAtOnceWithoutNaN()
    {
        var config = Create<ThirdPersonConfig>();
        // Zero duration with a zero step would be 0 / 0 if progress were a plain division, and NaN
        // would then spread into every blended value.
        config.Transitions["Aim"] = 0f;
        config.SetCameraMode("Aim");
        config.BlendStep(0f);
        Assert.Equal(40f, config.GetFloat("FOV"));
        // The result is 1 although the stored duration is 0, so this call does not simply hand
        // back the entry in Transitions.
        Assert.Equal(1f, config.GetTransitionTime("Aim"));
    }

    [Fact]
    public void ReadersAndSettersOfMissingSetsAreQuiet()
    {
        var config = Create<DeadConfig>();
        // A missing set gives a fallback for each type: -1 for floats, false for flags, null for
        // strings and the zero vector.
        Assert.Equal(-1f, config.GetFloat("Nope", "FOV"));
        Assert.False(config.GetBool("Nope", "Collision"));
        Assert.Null(config.GetString("Default", "Nope"));
        Assert.Equal(Vector3.Zero, config.GetVector3("Nope", "TargetOffset"));
        // Writing to an unknown set must neither throw nor disturb the write to "Default" that
        // follows.
        config.SetFloat("Nope", "FOV", 1f);
        config.SetFloat("Default", "FOV", 70f);
        // SetFloat replaces only the value of a range; its lower limit of 20 is still there
        // afterwards.
        Assert.Equal(20f, config.GetFloatMin("Default", "FOV"));
        Assert.Equal(70f, config.GetFloat("Default", "FOV"));
    }

    [Fact]
    public void OverlayFileReplacesKeysAddsSetsAndSkipsInvalidEntries()
    {
        var config = Create<CollisionConfig>();
        // The values written here differ from the defaults (MinDistance is 0.5 by default), so
        // finding them in the second config proves that they travelled through the file.
        config.SetFloat("Default", "MinDistance", 0.9f);
        config.SetSelection("Default", "CollisionAlgorithm", "Spherical");
        config.AddMode("Tight");
        config.SetFloat("Tight", "HeadOffset", 1.1f);
        var file = Path.Combine(Path.GetTempPath(), $"collision-{Guid.NewGuid():N}.json");
        try
        {
            config.Serialize(file);
            var other = Create<CollisionConfig>();
            other.Deserialize(file);
            Assert.Equal(0.9f, other.GetFloat("Default", "MinDistance"));
            Assert.Equal("Spherical", other.GetSelection("Default", "CollisionAlgorithm"));
            Assert.Equal(1.1f, other.GetFloat("Tight", "HeadOffset"));
            // No transition time was set for "Tight", so an added set ends up with 0.25 s after
            // the round trip.
            Assert.Equal(0.25f, other.Transitions["Tight"]);

            // Well-formed JSON with two wrong entries: MinDistance is tagged as a Bool where a
            // range is expected, and "Broken" holds a number instead of a set. Both are skipped
            // one by one, leaving MinDistance at 0.5 and adding no "Broken" set.
            IO.WriteTextFile(file, "{\"Default\":{\"MinDistance\":{\"$content\":[{\"$content\":\"Bool\",\"$type\":\"System.String\"},{\"$content\":true,\"$type\":\"System.Boolean\"}],\"$type\":\"System.Object[]\"},\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.Object]]\"},\"Broken\":5,\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.Object]]\"}");
            var third = Create<CollisionConfig>();
            third.Deserialize(file);
            Assert.Equal(0.5f, third.GetFloat("Default", "MinDistance"));
            Assert.False(third.Params.ContainsKey("Broken"));

            IO.WriteTextFile(file, "not json at all");
            // There is no assertion here: the test passes if unparsable text does not throw.
            Create<CollisionConfig>().Deserialize(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The texts fail at different depths: some are no JSON at all, some are JSON of the wrong
    /// shape, such as an array or a bare number, and the last has the right shape but holds 1e39,
    /// beyond the largest float of about 3.4e38. Each must refuse the file with a single warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"$content\":5,\"$type\":\"System.Int32\"}")]
    [InlineData("not json at all")]
    [InlineData("{\"Default\":{\"MinDistance\":[\"Range\",1e39,0,10]}}")]
    public void RefusedConfigurationFileGetsOneWarningNamingIt(string text)
    {
        var config = Create<CollisionConfig>();
        var file = Path.Combine(Path.GetTempPath(), $"collision-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, text);
        try
        {
            // Capture begins after Create, so anything logged while the packaged config loads is
            // not counted by Assert.Single.
            using var log = Engine.Diagnostics.Log.Capture();

            config.Deserialize(file);

            Assert.Contains(file, Assert.Single(log.TextsOf(Engine.Diagnostics.LogLevel.Warning)));
            Assert.Equal(0.5f, config.GetFloat("Default", "MinDistance"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void RefusedResourceIsNamedByTheFileItWasReadFrom(string text)
    {
        var config = Create<ThirdPersonConfig>();
        // The asset is swapped after Create has loaded the packaged one, so the explicit
        // Deserialize below is what meets the refused text.
        config.ResourceAsset = new TextAsset("ThirdPersonConfig", text, "/content/Resources/Config/Game/ThirdPersonConfig.json");
        using var log = Engine.Diagnostics.Log.Capture();

        config.Deserialize("");

        // The expected text contains the folder and the extension, which the asset's name lacks,
        // so it can only come from the path given to the TextAsset.
        Assert.Contains("Config/Game/ThirdPersonConfig.json", Assert.Single(log.TextsOf(Engine.Diagnostics.LogLevel.Warning)));
    }
}
