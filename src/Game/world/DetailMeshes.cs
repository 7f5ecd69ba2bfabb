using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>Trees, street furniture, traffic lights, railings and the doors at the entrance places.</summary>
internal static class DetailMeshes
{
    private static readonly Color[] SignalLamps = { CityPalette.SignalRed, CityPalette.SignalAmber, CityPalette.SignalGreen };

    public static void Add(CityLayout layout, CitySurfaceMap surface, SectorMeshes meshes)
    {
        foreach (CityTree tree in layout.Trees) Tree(meshes.At(tree.Position.X, tree.Position.Z, CityMeshKind.Details), tree);
        foreach (CityProp prop in layout.Props) Prop(meshes.At(prop.Position.X, prop.Position.Z, CityMeshKind.Details), prop);
        foreach (Junction junction in layout.Junctions)
            foreach (TrafficLightPost post in junction.TrafficLights)
                TrafficLight(meshes.At(post.Position.X, post.Position.Z, CityMeshKind.Details), post);
        foreach (Railing railing in layout.Railings) Rail(meshes, railing);
        foreach (CityPlace place in layout.Places) Door(meshes, surface, place);
    }

    private static void Tree(CityMeshBuilder builder, CityTree tree)
    {
        float trunk = tree.Height * 0.42f;
        float yaw = (tree.Position.X * 13.7f + tree.Position.Z * 7.1f) % 90f;
        builder.TurnedBox(tree.Position, new Vector3(0.34f, trunk + 0.6f, 0.34f), yaw, CityPalette.Trunk, CityPalette.Trunk);
        float r = tree.CrownRadius;
        float lower = (tree.Height - trunk) * 0.62f;
        builder.TurnedBox(tree.Position + new Vector3(0f, trunk, 0f), new Vector3(r * 2f, lower, r * 2f), yaw + 45f,
            CityPalette.LeavesLight, CityPalette.Leaves);
        builder.TurnedBox(tree.Position + new Vector3(0f, trunk + lower, 0f), new Vector3(r * 1.3f, tree.Height - trunk - lower, r * 1.3f), yaw,
            CityPalette.LeavesLight, CityPalette.Shade(CityPalette.LeavesLight, 0.92f));
    }

    private static void Prop(CityMeshBuilder builder, CityProp prop)
    {
        Vector3 at = prop.Position;
        Vector3 forward = CityAngles.Forward(prop.Yaw);
        switch (prop.Kind)
        {
            case PropKind.LampPost:
                builder.TurnedBox(at, new Vector3(0.16f, 5.2f, 0.16f), prop.Yaw, CityPalette.Metal, CityPalette.Metal);
                Vector3 head = at - forward * 0.9f + new Vector3(0f, 5.0f, 0f);
                builder.TurnedBox(at - forward * 0.45f + new Vector3(0f, 5.05f, 0f), new Vector3(0.1f, 0.1f, 0.9f), prop.Yaw, CityPalette.Metal, CityPalette.Metal);
                builder.TurnedBox(head, new Vector3(0.36f, 0.22f, 0.6f), prop.Yaw, CityPalette.Metal, CityPalette.LampGlass);
                break;
            case PropKind.Bench:
                builder.TurnedBox(at + new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.08f, 0.5f), prop.Yaw, CityPalette.Wood, CityPalette.Wood);
                builder.TurnedBox(at - forward * 0.25f + new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 0.45f, 0.07f), prop.Yaw, CityPalette.Wood, CityPalette.Wood);
                builder.TurnedBox(at, new Vector3(1.6f, 0.42f, 0.4f), prop.Yaw, CityPalette.Metal, CityPalette.Metal);
                break;
            case PropKind.Bin:
                builder.TurnedBox(at, new Vector3(0.5f, 0.9f, 0.5f), prop.Yaw, CityPalette.Shade(CityPalette.BinGreen, 0.7f), CityPalette.BinGreen);
                break;
            case PropKind.Hydrant:
                builder.TurnedBox(at, new Vector3(0.28f, 0.7f, 0.28f), prop.Yaw, CityPalette.HydrantRed, CityPalette.HydrantRed);
                builder.TurnedBox(at + new Vector3(0f, 0.7f, 0f), new Vector3(0.2f, 0.12f, 0.2f), prop.Yaw, CityPalette.Metal, CityPalette.HydrantRed);
                builder.TurnedBox(at + new Vector3(0f, 0.4f, 0f), new Vector3(0.46f, 0.1f, 0.12f), prop.Yaw, CityPalette.HydrantRed, CityPalette.HydrantRed);
                break;
            case PropKind.Fence:
                builder.TurnedBox(at, new Vector3(2.45f, 1.1f, 0.06f), prop.Yaw, CityPalette.FenceGreen, CityPalette.FenceGreen);
                break;
        }
    }

    private static void TrafficLight(CityMeshBuilder builder, TrafficLightPost post)
    {
        Vector3 forward = CityAngles.Forward(post.Yaw);
        builder.TurnedBox(post.Position, new Vector3(0.18f, 3.3f, 0.18f), post.Yaw, CityPalette.Metal, CityPalette.Metal);
        Vector3 head = post.Position + new Vector3(0f, 3.3f, 0f);
        builder.TurnedBox(head, new Vector3(0.36f, 1.05f, 0.3f), post.Yaw, CityPalette.Metal, CityPalette.Shade(CityPalette.Metal, 0.7f));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        for (int k = 0; k < 3; k++)
        {
            Vector3 c = head + forward * 0.16f + new Vector3(0f, 0.86f - k * 0.33f, 0f);
            Vector3 hu = right * 0.1f, hv = new(0f, 0.1f, 0f);
            builder.Quad(c - hu - hv, c + hu - hv, c + hu + hv, c - hu + hv, forward, SignalLamps[k]);
        }
    }

    private static void Rail(SectorMeshes meshes, Railing railing)
    {
        Vector3 span = railing.End - railing.Start;
        float length = span.Length();
        if (length < 0.1f) return;
        Vector3 along = span / length;
        const float piece = 20f;
        for (float t = 0f; t < length - 0.01f; t += piece)
        {
            float t1 = MathF.Min(t + piece, length);
            Vector3 a = railing.Start + along * t, b = railing.Start + along * t1;
            CityMeshBuilder builder = meshes.At((a.X + b.X) * 0.5f, (a.Z + b.Z) * 0.5f, CityMeshKind.Details);
            RailBar(builder, a, b, CityDimensions.RailingHeight - 0.06f, 0.06f);
            RailBar(builder, a, b, 0.5f, 0.05f);
            for (float p = t; p <= t1 + 0.01f; p += 2f)
            {
                Vector3 foot = railing.Start + along * MathF.Min(p, length);
                builder.Box(foot - new Vector3(0.04f, 0f, 0.04f), foot + new Vector3(0.04f, CityDimensions.RailingHeight, 0.04f), CityPalette.Metal);
            }
        }
    }

    private static void RailBar(CityMeshBuilder builder, Vector3 a, Vector3 b, float height, float thickness)
    {
        Vector3 min = Vector3.Min(a, b) - new Vector3(0.03f, 0f, 0.03f);
        Vector3 max = Vector3.Max(a, b) + new Vector3(0.03f, 0f, 0.03f);
        builder.Box(new Vector3(min.X, a.Y + height, min.Z), new Vector3(max.X, a.Y + height + thickness, max.Z), CityPalette.Metal);
    }

    /// <summary>A door on the facade behind the entrance places.</summary>
    private static void Door(SectorMeshes meshes, CitySurfaceMap surface, CityPlace place)
    {
        float width = place.Kind switch
        {
            PlaceKind.Door or PlaceKind.PropertyForSale => 1.6f,
            PlaceKind.Hospital or PlaceKind.PoliceStation or PlaceKind.Casino or PlaceKind.ShopEntrance or PlaceKind.MetroStation => 3f,
            _ => 0f,
        };
        if (width == 0f) return;
        Vector3 forward = place.Forward;
        Vector3 probe = place.Position - forward * 3f;
        if (surface.BuildingAt(probe.X, probe.Z, 0f) is not { } building) return;
        var (origin, along, _) = BuildingMeshes.FrontFrame(building);
        float offset = Vector3.Dot(place.Position - origin, along);
        CityMeshBuilder builder = meshes.At(building.Footprint.CenterX, building.Footprint.CenterZ, CityMeshKind.Buildings);
        BuildingMeshes.Sign(builder, building, offset, 1.3f, width, 2.6f, CityPalette.Door);
    }
}
