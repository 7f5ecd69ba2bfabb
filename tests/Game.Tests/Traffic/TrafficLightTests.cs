/*
 * Runs traffic lights on the headless clock and checks that their colour follows from the time
 * alone, whether they ran throughout, were enabled late or were switched off in between. The Light
 * helper builds a light under an inactive root and activates it once its entries are set, and
 * Record steps the clock and collects the colour switches. With red 20, yellow 4 and green 20 a
 * full period is 48 s, and the clock starts in the middle of the first colour. Broken entries must
 * leave the light dark and log an error.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Frame;
using Game.Traffic;

namespace Game.Tests.Traffic;

public sealed class TrafficLightTests : EngineFixture
{
    private const float Step = 0.02f;

    /// <summary>
    /// The first red lasts 10 s, half its 20, because time 0 lies in its middle. Yellow then runs
    /// to 14, green to 34, yellow to 38 and red to 58, and the pattern repeats 48 s after each
    /// switch.
    /// </summary>
    [Fact]
    public void TheColoursRunRedYellowGreenYellowRedWithEachEndColourSpanningTheTurn()
    {
        var light = Light("Light", redFirst: true);

        var changes = Record(light, 100f);

        Assert.Equal(
            [(TrafficLightColor.Red, 0f), (TrafficLightColor.Yellow, 10f), (TrafficLightColor.Green, 14f), (TrafficLightColor.Yellow, 34f),
                (TrafficLightColor.Red, 38f), (TrafficLightColor.Yellow, 58f), (TrafficLightColor.Green, 62f), (TrafficLightColor.Yellow, 82f),
                (TrafficLightColor.Red, 86f)],
            changes.Select(c => (c.Color, MathF.Round(c.Time))));
        // Rounding in the comparison above would hide up to half a second of drift, so each switch
        // must also lie within 0.01 s of its whole second.
        Assert.All(changes, c => Assert.Equal(MathF.Round(c.Time), c.Time, 0.01f));
    }

    [Fact]
    public void ALongRunningLightStaysOnTheClock()
    {
        var light = Light("Long", redFirst: true);
        // At 1000 s the light is 40 s into its period (1000 - 20 * 48), two seconds into a red
        // that ends at 1018. Coarse steps of 0.1 s would add up to a visible lag if each switch
        // restarted the timing from the frame that noticed it.
        HeadlessHost.RunSeconds(1000f, 0.1f);

        var fresh = Light("Fresh", redFirst: true);

        Assert.Equal(fresh.currentTrafficLight, light.currentTrafficLight);
        // The fresh light began partway through its colour, so start and length may differ between
        // the two. Their sum, the moment of the next switch, is what has to agree.
        Assert.Equal(fresh.lastSignalChangeTime + fresh.currentSignalLength, light.lastSignalChangeTime + light.currentSignalLength, 0.05f);
    }

    [Fact]
    public void OppositeLightsShowGreenWhileTheOtherShowsRedAndEqualOnesRunInStep()
    {
        var red = Light("Red first", redFirst: true);
        var twin = Light("Twin", redFirst: true);
        var green = Light("Green first", redFirst: false);

        // A hundred seconds cover two full periods. Yellow is left unchecked for the opposite
        // light, while red against green is tested in both directions.
        for (var t = 0f; t < 100f; t += Step)
        {
            HeadlessHost.RunFrames(1, Step);
            Assert.Equal(red.currentTrafficLight, twin.currentTrafficLight);
            if (red.currentTrafficLight == TrafficLightColor.Red)
            {
                Assert.Equal(TrafficLightColor.Green, green.currentTrafficLight);
            }

            if (red.currentTrafficLight == TrafficLightColor.Green)
            {
                Assert.Equal(TrafficLightColor.Red, green.currentTrafficLight);
            }
        }
    }

    [Fact]
    public void ALightEnabledAtThirtySecondsPicksUpItsPhase()
    {
        var light = Light("Late", redFirst: true, active: false);
        HeadlessHost.RunSeconds(30f, Step);

        light.GameObject.SetActive(true);

        // Half a period is 24 s, so at 30 s the light is 6 s into its second half. That half opens
        // with the remaining 10 s of green, which leaves 4 s until the yellow at 34.
        Assert.Equal(24f, light.cycleTime, 3);
        Assert.False(light.redPhase);
        Assert.Equal(TrafficLightColor.Green, light.currentTrafficLight);
        Assert.Equal(4f, light.currentSignalLength, 0.05f);
        Assert.True(Lamp(light, TrafficLightColor.Green).ActiveSelf);
        Assert.False(Lamp(light, TrafficLightColor.Red).ActiveSelf);
        var changes = Record(light, 10f);
        Assert.Equal((TrafficLightColor.Yellow, 34f), (changes[0].Color, MathF.Round(changes[0].Time)));
    }

    [Fact]
    public void ALightSwitchedOffResumesAtTheColourOfTheClock()
    {
        var light = Light("Switched", redFirst: false);
        // Starting on green, the light turns yellow at 10 s and red at 14, so 12 s falls in the
        // yellow. After 28 s switched off the clock reads 40, inside the green that runs from 38
        // to 58.
        HeadlessHost.RunSeconds(12f, Step);
        Assert.Equal(TrafficLightColor.Yellow, light.currentTrafficLight);
        light.GameObject.SetActive(false);
        HeadlessHost.RunSeconds(28f, Step);

        light.GameObject.SetActive(true);

        // A light created at this moment takes its phase straight from the clock and so serves as
        // the expected value.
        var reference = Light("Reference", redFirst: false);
        Assert.Equal(TrafficLightColor.Green, light.currentTrafficLight);
        Assert.Equal(reference.currentTrafficLight, light.currentTrafficLight);
        Assert.Equal(reference.lastSignalChangeTime + reference.currentSignalLength, light.lastSignalChangeTime + light.currentSignalLength, 3);
        Assert.True(Lamp(light, TrafficLightColor.Green).ActiveSelf);
        Assert.False(Lamp(light, TrafficLightColor.Yellow).ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, "all its active times are 0")]
    [InlineData(new[] { 20f }, "at least two colours")]
    [InlineData(new float[0], "at least two colours")]
    [InlineData(new[] { 20f, float.NaN, 20f }, "finite number")]
    [InlineData(new[] { 20f, -4f, 20f }, "finite number")]
    public void EntriesThatCannotRunACycleLeaveTheLightOffWithAnError(float[] times, string mention)
    {
        using var log = Log.Capture();

        var light = Light("Broken", redFirst: true, times: times);
        HeadlessHost.RunSeconds(1f, Step);

        Assert.Contains(log.TextsOf(LogLevel.Error), line => line.Contains("\"Broken\"") && line.Contains(mention));
        Assert.Equal(TrafficLightColor.None, light.currentTrafficLight);
        Assert.False(float.IsNaN(light.cycleTime) || float.IsNaN(light.currentSignalLength));
        // The helper never switches the lamps off itself, so dark lamps show that the light did it
        // when it rejected its entries.
        Assert.All(light.LightAndObjects, entry => Assert.All(entry.Objects, item => Assert.False(item.ActiveSelf)));
    }

    [Fact]
    public void EntriesOutOfColourOrderLeaveTheLightOffWithAnError()
    {
        using var log = Log.Capture();
        // The light stays inactive until the red and green entries are swapped, because the
        // entries are checked on activation.
        var light = Light("Shuffled", redFirst: true, active: false);
        (light.LightAndObjects[0], light.LightAndObjects[2]) = (light.LightAndObjects[2], light.LightAndObjects[0]);

        light.GameObject.SetActive(true);
        HeadlessHost.RunSeconds(1f, Step);

        Assert.Contains(log.TextsOf(LogLevel.Error), line => line.Contains("entry 0 must be Red"));
        Assert.Equal(TrafficLightColor.None, light.currentTrafficLight);
    }

    /// <summary>A light with a lamp per colour (Red 20, Yellow 4, Green 20 unless <paramref name="times"/> says otherwise).</summary>
    private static TrafficLight Light(string name, bool redFirst, bool active = true, float[]? times = null)
    {
        times ??= [20f, 4f, 20f];
        var root = new GameObject(name);
        // An inactive root keeps the component from starting before RedFirst and the entries are
        // set. Activating it at the end makes the light read the clock at that moment.
        root.SetActive(false);
        var entries = new LightObjects[times.Length];
        for (var i = 0; i < times.Length; i++)
        {
            var lamp = new GameObject(((TrafficLightColor)i).ToString());
            lamp.Transform.SetParent(root.Transform, false);
            entries[i] = new LightObjects { TrafficLight = (TrafficLightColor)i, ActiveTime = times[i], Objects = [lamp] };
        }

        var light = root.AddComponent<TrafficLight>();
        light.RedFirst = redFirst;
        light.LightAndObjects = entries;
        root.SetActive(active);
        return light;
    }

    private static GameObject Lamp(TrafficLight light, TrafficLightColor color) => light.LightAndObjects[(int)color].Objects[0];

    /// <summary>Every colour shown within <paramref name="seconds"/> with the clock at its switch, the current one first.</summary>
    private static List<(TrafficLightColor Color, float Time)> Record(TrafficLight light, float seconds)
    {
        var changes = new List<(TrafficLightColor, float)>();
        // The current colour is recorded only when the clock has just started. A recording begun
        // later holds the switches alone, which is why the first item of the thirty second test is
        // the yellow at 34.
        if (Time.FixedTime < Step)
        {
            changes.Add((light.currentTrafficLight, 0f));
        }

        var shown = light.currentTrafficLight;
        var end = Time.FixedTime + seconds;
        while (Time.FixedTime < end)
        {
            HeadlessHost.RunFrames(1, Step);
            if (light.currentTrafficLight != shown)
            {
                shown = light.currentTrafficLight;
                // The time comes from the light and not from the frame, so a frame that notices
                // the switch slightly late does not shift it.
                changes.Add((shown, light.lastSignalChangeTime));
                Assert.True(Lamp(light, shown).ActiveSelf);
            }
        }

        return changes;
    }
}
