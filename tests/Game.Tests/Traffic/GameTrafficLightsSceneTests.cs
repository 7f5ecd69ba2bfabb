/*
 * Checks the traffic lights from two sides: their layout and switching at a crossing, and their
 * effect on a car during a recorded replay. The first test matches the lights to the city's
 * junctions by index, moves the player next to one crossing so that its lights switch on, and then
 * samples lamps and obstacles over time. AssertObstaclesOnTheRoad compares the obstacle positions
 * with the surface map and the crosswalks. The second test plays the replay to its end and looks
 * for a car held by an obstacle in the player's view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.World;

namespace Game.Tests.Traffic;

/// <summary>The traffic lights of the real game: a pair at every four-way crossing, switching lamps and stop-line obstacles near the player.</summary>
public sealed class GameTrafficLightsSceneTests : SceneFixture
{
    /// <summary>The length of the lights replay's smoke run and of its expected states.</summary>
    private const int LightsReplayFrames = 5070;

    [Fact]
    public void EveryFourWayCrossingHasOppositeLightsWhoseStopLineObstaclesStandExactlyWhileRedOrYellow()
    {
        LoadGame();
        var layout = EngineObject.FindObjectOfType<CityInfo>()!.Layout!;
        var crossings = layout.Junctions.Where(j => j.Ways == 4).ToList();
        // Lights away from the player are switched off, so they have to be asked for explicitly or
        // the count below would fall short.
        var lights = GameObject.Find(TrafficLightsGenerator.ContainerName)!.GetComponentsInChildren<TrafficLight>(includeInactive: true);
        Assert.NotEmpty(crossings);
        Assert.Equal(crossings.Count * 2, lights.Length);
        for (var k = 0; k < crossings.Count; k++)
        {
            // The lights must come in the order of the crossings, two for each: crossing 3 owns
            // lights 6 and 7. The first of a pair starts without red and the second with it, which
            // sets them against each other.
            Assert.Equal((false, true), (lights[2 * k].RedFirst, lights[2 * k + 1].RedFirst));
            Assert.All(lights.Skip(2 * k).Take(2), light => Assert.True(Vector3.Distance(crossings[k].Position, light.Transform.Position) < 0.01f));
        }

        AssertObstaclesOnTheRoad(layout, lights);

        // From here one crossing is watched; the player goes to the middle of its sidewalk, 25 m
        // along the street from the centre.
        var crossing = crossings.First(j => j.StreetAlongX.Kind == StreetKind.Avenue);
        var sidewalk = crossing.Position.Z - crossing.StreetAlongX.HalfWidth - CityDimensions.SidewalkWidth * 0.5f;
        Player.GetComponent<Rigidbody>()!.Position = new Vector3(crossing.Position.X - 25f, CityDimensions.KerbHeight + 0.05f, sidewalk);
        var pair = lights.Skip(2 * crossings.IndexOf(crossing)).Take(2).ToArray();
        Assert.True(StepUntil(() => pair.All(light => light.GameObject.ActiveInHierarchy), 10 * 60), "the crossing's lights stayed off");
        // The distance must matter: if all lights came on, the check of the pair would say nothing
        // about the player being near.
        Assert.Contains(lights, light => !light.GameObject.ActiveInHierarchy);

        var seen = new HashSet<TrafficLightColor>();
        // Takes 120 samples a quarter of a second apart, enough time for the pair to show all
        // three colours.
        for (var t = 0f; t < 30f; t += 0.25f)
        {
            StepSeconds(0.25f);
            foreach (var light in pair)
            {
                var stopping = light.currentTrafficLight is TrafficLightColor.Red or TrafficLightColor.Yellow;
                seen.Add(light.currentTrafficLight);
                foreach (var stop in new[] { "Stop A", "Stop B" })
                {
                    var obstacle = light.Transform.Find(stop)!.GameObject;
                    Assert.Equal(PhysicsLayers.TrafficPseudoObstacles, obstacle.Layer);
                    Assert.True(obstacle.GetComponent<BoxCollider>()!.IsTrigger);
                    // Compares in both directions: the obstacle must be up at red and yellow, and
                    // must be gone at green.
                    Assert.Equal(stopping, obstacle.ActiveInHierarchy);
                }

                foreach (var head in new[] { "Head A", "Head B" })
                {
                    foreach (var color in new[] { TrafficLightColor.Red, TrafficLightColor.Yellow, TrafficLightColor.Green })
                    {
                        // The colour's name is part of the child's path, as in Head A/Red, so
                        // renaming an enum member or a lamp breaks this lookup.
                        var lamp = light.Transform.Find(head + "/" + color)!.GameObject;
                        Assert.Equal(color == light.currentTrafficLight, lamp.ActiveInHierarchy);
                    }
                }
            }

            // The rule is checked one way: red on the first light demands green on the second.
            // While the first is yellow or green, nothing is asked of the other.
            if (pair[0].currentTrafficLight == TrafficLightColor.Red)
            {
                Assert.Equal(TrafficLightColor.Green, pair[1].currentTrafficLight);
            }
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void TheLightsReplayEndsWithATrafficCarStandingAtARedLightInViewOfThePlayer()
    {
        Load(GameScene.Name, Replay("GameLights.txt"), SceneKeys.PanelKeyMaps);
        // The whole replay has to run first, since the expected scene is the one in its last
        // frame.
        Step(LightsReplayFrames);

        var container = GameObject.Find(TrafficLightsGenerator.ContainerName)!;
        // Inactive children are not asked for here, because an obstacle that is up is what marks a
        // light as red or yellow.
        var obstacles = container.GetComponentsInChildren<BoxCollider>().Where(c => c.GameObject.Layer == PhysicsLayers.TrafficPseudoObstacles).ToArray();
        // A car counts if it is under 1 km/h, within 30 m, inside the camera's view, and its front
        // trigger touches a standing obstacle; the last condition rules out cars that stand for
        // another reason.
        var standing = TrafficManager.Instance.SpawnedVehicles.Where(car =>
            car.GetComponentInChildren<TrafficDriver>() is { IsControlled: true, FrontTrigger: { } trigger, RootBody: { } body }
            && body.Velocity.Length() * 3.6f < 1f
            && Vector3.Distance(body.Position, Player.Transform.Position) < 30f
            && CameraManager.Instance.IsInCameraFrustrum(body.Position)
            && obstacles.Any(obstacle => trigger.Bounds.Intersects(obstacle.Bounds))).ToList();
        Assert.NotEmpty(standing);
    }

    /// <summary>Each obstacle lies on the road, off the crosswalks, across its whole width.</summary>
    private static void AssertObstaclesOnTheRoad(CityLayout layout, IEnumerable<TrafficLight> lights)
    {
        var surface = new CitySurfaceMap(layout);
        foreach (var light in lights)
        {
            foreach (var stop in new[] { "Stop A", "Stop B" })
            {
                var obstacle = light.Transform.Find(stop)!;
                var size = obstacle.GameObject.GetComponent<BoxCollider>()!.Size;
                // The obstacle's own X axis turned into the world, so the samples run along its
                // width whichever way the street goes.
                var across = Vector3.Transform(Vector3.UnitX, obstacle.Rotation);
                // Samples the middle and two points just short of the ends: a width of 6 gives
                // offsets of -2.7, 0 and 2.7, so an edge that merely touches the kerb does not
                // fail.
                foreach (var side in new[] { -0.45f, 0f, 0.45f })
                {
                    var at = obstacle.Position + across * (size.X * side);
                    Assert.True(surface.Is(at.X, at.Z, SurfaceKind.Road), $"{light.Name}/{stop} at {at} is off the road");
                    Assert.DoesNotContain(layout.Crosswalks, c => c.Area.Contains(at.X, at.Z));
                }
            }
        }
    }
}
