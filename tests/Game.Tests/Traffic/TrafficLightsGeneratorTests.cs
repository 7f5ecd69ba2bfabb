/*
 * Checks that the generator puts one light on each active marker, lines it up by an anchor inside
 * the light template, and can be run again. The marker objects and the template's anchor share the
 * name given as WorkpieceName, which is how the generator pairs them. A run hides the markers it
 * used and gathers the lights in a container that the next run empties. The last test covers the
 * static clean-up of lamp references.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Tests.Frame;
using Game.Traffic;

namespace Game.Tests.Traffic;

public sealed class TrafficLightsGeneratorTests : EngineFixture
{
    [Fact]
    public void EveryMarkerGetsALightWhoseAnchorTakesItsPoseWithAlternatingRedFirst()
    {
        // Two markers share a position but not a yaw, so a light placed by position alone would
        // fail.
        var markers = new[] { Marker(new Vector3(10f, 0f, 0f), 0f), Marker(new Vector3(10f, 0f, 0f), 90f), Marker(new Vector3(-40f, 0f, 25f), 180f) };
        var generator = new GameObject("Generator").AddComponent<TrafficLightsGenerator>();
        generator.WorkpieceName = "Marker";
        generator.ConfigurateWorkpieceTemplate = Template();

        var lights = generator.GenerateTrafficLightsOnWorkpiece();

        // RedFirst starts at false and flips with each marker. The lights are compared at the
        // start of the clock, so one with RedFirst false shows green.
        Assert.Equal([false, true, false], lights.Select(l => l.RedFirst));
        Assert.Equal([TrafficLightColor.Green, TrafficLightColor.Red, TrafficLightColor.Green], lights.Select(l => l.currentTrafficLight));
        // The flag has to change on the copies only, or the template would carry the last value
        // into the next run.
        Assert.False(generator.ConfigurateWorkpieceTemplate.RedFirst);
        var container = GameObject.Find(TrafficLightsGenerator.ContainerName)!;
        for (var i = 0; i < markers.Length; i++)
        {
            Assert.Same(container.Transform, lights[i].Transform.Parent);
            var anchor = lights[i].Transform.Find("Marker")!;
            // The anchor must meet the marker, not the root. For the first marker at (10, 0, 0)
            // with yaw 0, the anchor's offset (2, 0, 1) and 90 degree turn put the root at (11, 0,
            // -2), turned by -90 degrees.
            Assert.True(Vector3.Distance(markers[i].Transform.Position, anchor.Position) < 1e-4f);
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(markers[i].Transform.Rotation, anchor.Rotation)) > 0.9999f);
            Assert.False(markers[i].ActiveSelf);
        }
    }

    [Fact]
    public void GeneratingAgainReplacesTheLightsOfTheContainer()
    {
        Marker(Vector3.Zero, 0f);
        var generator = new GameObject("Generator").AddComponent<TrafficLightsGenerator>();
        generator.WorkpieceName = "Marker";
        generator.ConfigurateWorkpieceTemplate = Template();
        var first = generator.GenerateTrafficLightsOnWorkpiece();
        Marker(Vector3.UnitX, 0f);

        var second = generator.GenerateTrafficLightsOnWorkpiece();

        Assert.True(first[0].IsDestroyed);
        // Two markers exist by now, but the first was deactivated by the first run, so only the
        // new one yields a light.
        Assert.Single(second);
        Assert.Equal(1, generator.trafficLightsContainer!.Transform.ChildCount);
    }

    [Fact]
    public void ClearingTheLinksDropsDestroyedObjectsFromEveryLight()
    {
        Marker(Vector3.Zero, 0f);
        Marker(Vector3.UnitX, 0f);
        var generator = new GameObject("Generator").AddComponent<TrafficLightsGenerator>();
        generator.WorkpieceName = "Marker";
        generator.ConfigurateWorkpieceTemplate = Template();
        var lights = generator.GenerateTrafficLightsOnWorkpiece();
        // Immediate destruction leaves a dead reference in the green entry of the second light,
        // ready for the clean-up in the next call. The other entries and the first light must keep
        // their lamps.
        EngineObject.DestroyImmediate(lights[1].LightAndObjects[2].Objects[0]);

        TrafficLightsGenerator.ClearTrafficLightsLinks();

        Assert.Empty(lights[1].LightAndObjects[2].Objects);
        Assert.Single(lights[0].LightAndObjects[2].Objects);
        Assert.Single(lights[1].LightAndObjects[0].Objects);
    }

    private static GameObject Marker(Vector3 position, float yaw)
    {
        var marker = new GameObject("Marker");
        marker.Transform.SetPositionAndRotation(position, QuaternionMath.Euler(0f, yaw, 0f));
        return marker;
    }

    /// <summary>A light whose anchor sits off its root, turned, with a lamp per colour.</summary>
    private static TrafficLight Template()
    {
        var template = GameObject.CreateTemplate("Crossing Light");
        var anchor = new GameObject("Marker");
        anchor.Transform.SetParent(template.Transform, false);
        // An anchor both shifted and turned against the root exposes a placement that ignores
        // either part.
        anchor.Transform.SetLocalPositionAndRotation(new Vector3(2f, 0f, 1f), QuaternionMath.Euler(0f, 90f, 0f));
        var entries = new LightObjects[3];
        for (var i = 0; i < entries.Length; i++)
        {
            var lamp = new GameObject("Lamp " + i);
            lamp.Transform.SetParent(template.Transform, false);
            entries[i] = new LightObjects { TrafficLight = (TrafficLightColor)i, ActiveTime = 10f, Objects = [lamp] };
        }

        var light = template.AddComponent<TrafficLight>();
        light.LightAndObjects = entries;
        return light;
    }
}
