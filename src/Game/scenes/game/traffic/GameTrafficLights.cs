using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Traffic;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The traffic lights of the game scene: at every four-way crossing one light per axis, east-west then north-south,
/// so the generator gives the two opposite phases. A light switches the lamps on the heads of its axis's two posts
/// and, with Red and Yellow, the obstacles across the incoming lanes at both stop lines.
/// </summary>
public static class GameTrafficLights
{
    public const float RedTime = 20f;
    public const float YellowTime = 4f;
    public const float GreenTime = 20f;

    public const string WorkpieceName = "Traffic Light Workpiece";
    public const string WorkpiecesName = "Traffic Light Workpieces";

    /// <summary>Height of a post's signal head above its foot, as the post's mesh has it.</summary>
    public const float HeadHeight = 3.3f;

    /// <summary>From the far side of a crosswalk to the obstacle's stop line.</summary>
    public const float StopLineGap = 1f;

    public const float ObstacleDepth = 1f;
    public const float ObstacleHeight = 2f;

    private const float LampSize = 0.22f;
    private const float LampDepth = 0.04f;
    private const float LampFront = 0.17f;
    private static readonly float[] LampHeights = [0.86f, 0.53f, 0.2f];

    private static readonly string[] Heads = ["Head A", "Head B"];
    private static readonly string[] Stops = ["Stop A", "Stop B"];

    /// <summary>Places the lights at the crossings of <paramref name="layout"/>; returns them, two per crossing in the crossings' order.</summary>
    public static List<TrafficLight> Build(CityLayout layout)
    {
        var crossings = new List<Junction>();
        var workpieces = new GameObject(WorkpiecesName);
        foreach (var junction in layout.Junctions)
        {
            if (junction.Ways < 4)
            {
                continue;
            }

            crossings.Add(junction);
            Workpiece(workpieces, junction, CompassArm.East);
            Workpiece(workpieces, junction, CompassArm.North);
        }

        var generator = new GameObject(nameof(TrafficLightsGenerator)).AddComponent<TrafficLightsGenerator>();
        generator.WorkpieceName = WorkpieceName;
        generator.ConfigurateWorkpieceTemplate = Template();
        var lights = generator.GenerateTrafficLightsOnWorkpiece();
        for (var k = 0; k < crossings.Count; k++)
        {
            Fit(lights[2 * k], crossings[k], CompassArm.East, CompassArm.West);
            Fit(lights[2 * k + 1], crossings[k], CompassArm.North, CompassArm.South);
        }

        TrafficLightsGenerator.ClearTrafficLightsLinks();
        return lights;
    }

    private static void Workpiece(GameObject parent, Junction junction, CompassArm axis)
    {
        var workpiece = new GameObject(WorkpieceName);
        workpiece.Transform.SetParent(parent.Transform, false);
        workpiece.Transform.SetPositionAndRotation(junction.Position, QuaternionMath.Euler(0f, CityAngles.Of(axis), 0f));
    }

    /// <summary>One axis of a crossing: two heads of three lamps, two obstacles; the entries go Red, Yellow, Green.</summary>
    private static TrafficLight Template()
    {
        var template = GameObject.CreateTemplate("Traffic Light");
        Child(template, WorkpieceName);
        var entries = new[]
        {
            Entry(TrafficLightColor.Red, RedTime),
            Entry(TrafficLightColor.Yellow, YellowTime),
            Entry(TrafficLightColor.Green, GreenTime),
        };
        var lamp = Mesh.Box(new Vector3(LampSize, LampSize, LampDepth));
        Color[] colours = [new(1f, 0.12f, 0.08f), new(1f, 0.7f, 0.1f), new(0.2f, 1f, 0.35f)];
        var materials = new Material[colours.Length];
        for (var k = 0; k < colours.Length; k++)
        {
            materials[k] = new Material(colours[k], "Signal " + entries[k].TrafficLight) { Emission = colours[k] };
        }

        foreach (var name in Heads)
        {
            var head = Child(template, name);
            for (var k = 0; k < entries.Length; k++)
            {
                var light = Child(head, entries[k].TrafficLight.ToString());
                light.Layer = CityRenderLayers.Details;
                light.Transform.LocalPosition = new Vector3(0f, LampHeights[k], LampFront);
                var renderer = light.AddComponent<MeshRenderer>();
                renderer.Mesh = lamp;
                renderer.Material = materials[k];
                entries[k].Objects.Add(light);
            }
        }

        foreach (var name in Stops)
        {
            var stop = Child(template, name);
            stop.Layer = PhysicsLayers.TrafficPseudoObstacles;
            stop.AddComponent<BoxCollider>().IsTrigger = true;
            entries[0].Objects.Add(stop);
            entries[1].Objects.Add(stop);
        }

        var trafficLight = template.AddComponent<TrafficLight>();
        trafficLight.LightAndObjects = entries;
        return trafficLight;
    }

    /// <summary>Puts the heads on the posts of the two arms (a head without a post goes) and the obstacles across their incoming lanes.</summary>
    private static void Fit(TrafficLight light, Junction junction, CompassArm first, CompassArm second)
    {
        CompassArm[] arms = [first, second];
        for (var i = 0; i < arms.Length; i++)
        {
            var head = light.Transform.Find(Heads[i])!.GameObject;
            if (Post(junction, arms[i]) is { } post)
            {
                head.Transform.SetPositionAndRotation(post.Position + new Vector3(0f, HeadHeight, 0f), QuaternionMath.Euler(0f, post.Yaw, 0f));
            }
            else
            {
                EngineObject.DestroyImmediate(head);
            }

            Obstacle(light.Transform.Find(Stops[i])!.GameObject, junction, arms[i]);
        }
    }

    private static TrafficLightPost? Post(Junction junction, CompassArm arm)
    {
        foreach (var post in junction.TrafficLights)
        {
            if (post.Arm == arm)
            {
                return post;
            }
        }

        return null;
    }

    /// <summary>
    /// Across the lanes that arrive on <paramref name="arm"/>, between the divider and the kerb on the right of the
    /// arriving traffic, just before the crosswalk.
    /// </summary>
    private static void Obstacle(GameObject stop, Junction junction, CompassArm arm)
    {
        var alongZ = arm is CompassArm.North or CompassArm.South;
        var street = alongZ ? junction.StreetAlongZ : junction.StreetAlongX;
        var crossed = alongZ ? junction.StreetAlongX : junction.StreetAlongZ;
        var (x, z) = CityAngles.Step(arm);
        var outwards = new Vector3(x, 0f, z);
        var right = new Vector3(-z, 0f, x);
        var crosswalkEnd = crossed.HalfWidth + (CityDimensions.SidewalkWidth + CityDimensions.CrosswalkWidth) * 0.5f;
        var lanes = street.HalfWidth - street.SpacerLineWidth;
        var centre = junction.Position + (outwards * (crosswalkEnd + StopLineGap + ObstacleDepth * 0.5f))
            + (right * ((street.HalfWidth + street.SpacerLineWidth) * 0.5f)) + new Vector3(0f, ObstacleHeight * 0.5f, 0f);
        stop.Transform.SetPositionAndRotation(centre, QuaternionMath.Euler(0f, CityAngles.Of(arm), 0f));
        stop.GetComponent<BoxCollider>()!.Size = new Vector3(lanes, ObstacleHeight, ObstacleDepth);
    }

    private static LightObjects Entry(TrafficLightColor color, float activeTime) => new() { TrafficLight = color, ActiveTime = activeTime };

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
