using System.Numerics;
using Engine.Core;

namespace Game.Traffic;

/// <summary>
/// Places a copy of a configured traffic light on every marker object named <see cref="WorkpieceName"/>, under the
/// scene object "Traffic Lights"; neighbouring markers get opposite <see cref="TrafficLight.RedFirst"/> values.
/// </summary>
public sealed class TrafficLightsGenerator : Component
{
    public const string ContainerName = "Traffic Lights";

    /// <summary>Name of the markers, and of the child of the template that takes a marker's pose.</summary>
    public string WorkpieceName = "Traffic Light Workpiece";

    public TrafficLight? ConfigurateWorkpieceTemplate;

    /// <summary>The object "Traffic Lights" that holds the placed lights.</summary>
    public GameObject? trafficLightsContainer;

    /// <summary>Empties the container, then places a light on every marker; returns the lights in marker order.</summary>
    public List<TrafficLight> GenerateTrafficLightsOnWorkpiece()
    {
        InitTrafficLightsContainer();
        return SpawnTrafficLightsWorkpieces();
    }

    /// <summary>Finds "Traffic Lights" and destroys its children, or creates it; returns it.</summary>
    public GameObject InitTrafficLightsContainer()
    {
        var container = GameObject.Find(ContainerName);
        if (container == null)
        {
            container = new GameObject(ContainerName);
        }

        var transform = container.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyImmediate(transform.GetChild(i).GameObject);
        }

        trafficLightsContainer = container;
        return container;
    }

    /// <summary>
    /// A copy of the template on each marker, in the order found, placed so that its own child named
    /// <see cref="WorkpieceName"/> (its root when it has none) takes the marker's pose; the marker is switched off.
    /// The template is a template object: its own light never runs.
    /// </summary>
    public List<TrafficLight> SpawnTrafficLightsWorkpieces()
    {
        var placed = new List<TrafficLight>();
        if (ConfigurateWorkpieceTemplate == null)
        {
            return placed;
        }

        var container = trafficLightsContainer is { IsDestroyed: false } alive ? alive : InitTrafficLightsContainer();
        var template = ConfigurateWorkpieceTemplate;
        var templateRedFirst = template.RedFirst;
        var anchor = template.Transform.Find(WorkpieceName);
        var anchorRotation = anchor?.LocalRotation ?? Quaternion.Identity;
        var anchorOffset = anchor == null ? Vector3.Zero : anchor.LocalPosition * template.Transform.LocalScale;
        var redFirst = false;
        foreach (var marker in GameObject.FindGameObjectsWithName(WorkpieceName))
        {
            if (marker.Transform.IsChildOf(container.Transform))
            {
                continue;
            }

            var rotation = marker.Transform.Rotation * Quaternion.Inverse(anchorRotation);
            var position = marker.Transform.Position - Vector3.Transform(anchorOffset, rotation);
            template.RedFirst = redFirst;
            placed.Add(Instantiate(template, position, rotation, container.Transform));
            redFirst = !redFirst;
            marker.SetActive(false);
        }

        template.RedFirst = templateRedFirst;
        return placed;
    }

    /// <summary>Drops destroyed objects from the object lists of every light in the scene.</summary>
    public static void ClearTrafficLightsLinks()
    {
        foreach (var light in FindObjectsOfType<TrafficLight>(includeInactive: true))
        {
            foreach (var entry in light.LightAndObjects)
            {
                entry?.Objects.RemoveAll(item => !IsAlive(item));
            }
        }
    }
}
