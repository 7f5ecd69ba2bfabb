using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// The shared local meshes of the thin props, each built once at the origin facing +z: drawn instanced and
/// placed, turned and stretched by their objects' transforms.
/// </summary>
internal sealed class ThinPropMeshes
{
    /// <summary>The signal lamps unlit: the traffic lights switch lit lamps on in front of them.</summary>
    private static readonly Color[] SignalLamps =
    {
        CityPalette.Shade(CityPalette.SignalRed, 0.3f), CityPalette.Shade(CityPalette.SignalAmber, 0.3f), CityPalette.Shade(CityPalette.SignalGreen, 0.3f),
    };

    /// <summary>A trunk one metre high; stretched to the tree's trunk height.</summary>
    public Mesh Trunk { get; } = Build("Tree Trunk", b => b.TurnedBox(Vector3.Zero, new Vector3(0.34f, 1f, 0.34f), 0f, CityPalette.Trunk, CityPalette.Trunk));

    /// <summary>A crown one metre high and one metre in radius; scaled by the tree's crown height and radius.</summary>
    public Mesh Crown { get; } = Build("Tree Crown", b =>
    {
        const float lower = 0.62f;
        b.TurnedBox(Vector3.Zero, new Vector3(2f, lower, 2f), 45f, CityPalette.LeavesLight, CityPalette.Leaves);
        b.TurnedBox(new Vector3(0f, lower, 0f), new Vector3(1.3f, 1f - lower, 1.3f), 0f,
            CityPalette.LeavesLight, CityPalette.Shade(CityPalette.LeavesLight, 0.92f));
    });

    public Mesh LampPost { get; } = Build("Lamp Post", b =>
    {
        Vector3 forward = Vector3.UnitZ;
        b.TurnedBox(Vector3.Zero, new Vector3(0.16f, 5.2f, 0.16f), 0f, CityPalette.Metal, CityPalette.Metal);
        b.TurnedBox(-forward * 0.45f + new Vector3(0f, 5.05f, 0f), new Vector3(0.1f, 0.1f, 0.9f), 0f, CityPalette.Metal, CityPalette.Metal);
        b.TurnedBox(-forward * 0.9f + new Vector3(0f, 5.0f, 0f), new Vector3(0.36f, 0.22f, 0.6f), 0f, CityPalette.Metal, CityPalette.LampGlass);
    });

    public Mesh TrafficLight { get; } = Build("Traffic Light", b =>
    {
        Vector3 forward = Vector3.UnitZ, right = Vector3.UnitX;
        b.TurnedBox(Vector3.Zero, new Vector3(0.18f, 3.3f, 0.18f), 0f, CityPalette.Metal, CityPalette.Metal);
        var head = new Vector3(0f, 3.3f, 0f);
        b.TurnedBox(head, new Vector3(0.36f, 1.05f, 0.3f), 0f, CityPalette.Metal, CityPalette.Shade(CityPalette.Metal, 0.7f));
        for (int k = 0; k < 3; k++)
        {
            Vector3 c = head + forward * 0.16f + new Vector3(0f, 0.86f - k * 0.33f, 0f);
            Vector3 hu = right * 0.1f, hv = new(0f, 0.1f, 0f);
            b.Quad(c - hu - hv, c + hu - hv, c + hu + hv, c - hu + hv, forward, SignalLamps[k]);
        }
    });

    private static Mesh Build(string name, Action<CityMeshBuilder> shape)
    {
        var builder = new CityMeshBuilder(name);
        shape(builder);
        return builder.Finish()[0];
    }
}
