using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.GlobalComponent;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The city's ambient sound zones: a traffic hum at every crossing of a wide street or avenue, birds in
/// every park, and the sea: box zones over the beach and its surf, sphere zones along the quay and the port.
/// Their sources live under "AudioSorses".
/// </summary>
public static class CityAmbience
{
    public const string ZonesName = "Ambient Zones";

    public const float TrafficDistance = 45f;

    /// <summary>How far past a park's edge its birds are heard.</summary>
    public const float ParkMargin = 12f;

    /// <summary>Width of one beach box along the shore, metres.</summary>
    public const float BeachBoxWidth = 85f;

    /// <summary>How far the beach boxes reach out over the sea past the end of the sand slope.</summary>
    public const float BeachBoxSeaReach = 48f;

    public const float BeachBoxHeight = 20f;

    /// <summary>How far the waves of a beach box are heard from its centre.</summary>
    public const float BeachHearingDistance = 70f;

    public const float QuaySpacing = 110f;

    public const float QuayDistance = 55f;

    /// <summary>Sets up the zones of the city; the zones start themselves half a second after the scene does.</summary>
    public static void Build(CityLayout layout)
    {
        new GameObject(AmbientSoundPoint.PointsParetName);
        var zones = new GameObject(ZonesName).Transform;
        var traffic = Template("Traffic Hum Sound");
        var park = Template("Park Sound");
        var sea = Template("Sea Sound");

        foreach (var junction in layout.Junctions)
        {
            if (junction.IsCrossing && (junction.StreetAlongX.Kind != StreetKind.Street || junction.StreetAlongZ.Kind != StreetKind.Street))
            {
                Sphere(zones, "Traffic " + junction.Id, junction.Position, TrafficDistance, traffic, GameSoundClips.TrafficHum, 0.45f, 0.08f);
            }
        }

        foreach (var block in layout.Blocks)
        {
            if (block.Use == BlockUse.Park)
            {
                var area = block.Interior;
                var reach = 0.5f * MathF.Max(area.Width, area.Depth) + ParkMargin;
                Sphere(zones, "Park " + block.Id, area.Center(CityDimensions.KerbHeight), reach, park, GameSoundClips.ParkBirds, 0.6f, 0.1f);
            }
        }

        BuildSea(layout, zones, sea);
    }

    private static void BuildSea(CityLayout layout, Transform zones, GameObject template)
    {
        var beach = layout.Beach.Area;
        var shoreZ = SandEdge(layout, beach.MaxZ);
        var minZ = beach.MinZ - BeachBoxSeaReach;
        var count = Math.Max(1, (int)MathF.Round(beach.Width / BeachBoxWidth));
        var width = beach.Width / count;
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector3(beach.MinX + (i + 0.5f) * width, 0f, 0.5f * (minZ + shoreZ));
            var zone = Zone(zones, "Beach " + i, centre, BeachHearingDistance, template, GameSoundClips.SeaWaves, 0.8f, 0.15f);
            zone.CurrZoneType = AmbientSoundPoint.ZoneType.Box;
            zone.BoxRect = new Vector3(width, BeachBoxHeight, shoreZ - minZ);
        }

        var index = 0;
        for (var x = beach.MaxX + 0.5f * QuaySpacing; x < CityDimensions.WorldHalfSize; x += QuaySpacing)
        {
            Sphere(zones, "Quay " + index++, new Vector3(x, CityDimensions.KerbHeight, CityDimensions.QuayEdgeZ), QuayDistance, template, GameSoundClips.SeaWaves, 0.7f, 0.12f);
        }
    }

    /// <summary>The landward edge of the beach's sand.</summary>
    private static float SandEdge(CityLayout layout, float fallback)
    {
        var edge = fallback;
        foreach (var patch in layout.Ground)
        {
            if (patch.Kind == SurfaceKind.Sand)
            {
                edge = MathF.Max(edge, patch.Area.MaxZ);
            }
        }

        return edge;
    }

    private static void Sphere(Transform parent, string name, Vector3 position, float distance, GameObject template, AudioClip clip, float max, float min) =>
        Zone(parent, name, position, distance, template, clip, max, min).CurrZoneType = AmbientSoundPoint.ZoneType.Sphere;

    private static AmbientSoundPoint Zone(Transform parent, string name, Vector3 position, float distance, GameObject template, AudioClip clip, float max, float min)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        var zone = go.AddComponent<AmbientSoundPoint>();
        zone.SwitchingDistance = distance;
        zone.AmbiantPointTemplate = template;
        zone.AmbientPoints = [new AmbientPoint { Name = clip.Name, AmbientSound = clip, MaxVolume = max, MinVolume = min }];
        return zone;
    }

    /// <summary>A looping positional source that fades out in a straight line to its zone's edge.</summary>
    private static GameObject Template(string name)
    {
        var template = GameObject.CreateTemplate(name);
        var source = template.AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.MinDistance = 4f;
        return template;
    }
}
