using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.Config;
using Game.Character.Events;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The city's camera event triggers, set off by the player: under each canal bridge the camera eases in close while the
/// player is there, and on the roof of the tallest flat-roofed building it eases out for the view.
/// </summary>
public static class GameCameraEvents
{
    public const string DistanceKey = "Distance";
    public const float UnderBridgeDistance = 1.6f;
    public const float RooftopDistance = 7f;
    public const float UnderBridgeEase = 0.5f;
    public const float RooftopEase = 1.5f;
    public const float RooftopVolumeHeight = 4f;

    public static void Build(CityLayout layout, GameObject player)
    {
        player.AddComponent<CameraTrigger>();
        var root = new GameObject("CameraEvents");
        var bridge = 0;
        foreach (var deck in layout.Bridges)
        {
            bridge++;
            var bottom = CityDimensions.CanalBottomY;
            var top = -CityDimensions.BridgeDeckThickness;
            Distance(root.Transform, "UnderBridge " + bridge, deck.Center((bottom + top) * 0.5f),
                new Vector3(deck.Width, top - bottom, deck.Depth), UnderBridgeDistance, UnderBridgeEase);
        }

        if (TallestFlatRoof(layout) is { } building)
        {
            var roof = building.Footprint.Inset(0.5f);
            Distance(root.Transform, "RooftopView", roof.Center(building.RoofY + RooftopVolumeHeight * 0.5f),
                new Vector3(roof.Width, RooftopVolumeHeight, roof.Depth), RooftopDistance, RooftopEase);
        }
    }

    public static Building? TallestFlatRoof(CityLayout layout)
    {
        Building? tallest = null;
        foreach (var building in layout.Buildings)
        {
            if (building.Roof != RoofKind.Setback && (tallest == null || building.RoofY > tallest.RoofY))
            {
                tallest = building;
            }
        }

        return tallest;
    }

    /// <summary>A box that eases the camera's distance in its current set to <paramref name="distance"/> and back on leaving.</summary>
    private static void Distance(Transform parent, string name, Vector3 centre, Vector3 size, float distance, float ease)
    {
        var volume = new GameObject(name) { Layer = PhysicsLayers.CollisionSensor };
        volume.Transform.SetParent(parent, false);
        volume.Transform.Position = centre;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        var camera = volume.AddComponent<CameraEvent>();
        camera.Type = EventType.ConfigParam;
        camera.StringParam0 = DistanceKey;
        camera.ConfigParamValueType = ConfigValue.Range;
        camera.ConfigParamFloat = distance;
        camera.SmoothFloatParams = true;
        camera.SmoothTimeout = ease;
        camera.RestoreOnExit = true;
    }
}
