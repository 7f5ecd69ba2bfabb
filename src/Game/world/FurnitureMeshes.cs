/*
 * Builds one mesh per furniture kind from a few boxes when an instance is created, and hands them
 * out by prop kind. Coordinates are local with the ground at y 0, so a prop's position and yaw are
 * enough to place the shared mesh.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>The shared local meshes of benches, bins and hydrants, each built once at the origin facing +z and drawn instanced.</summary>
internal sealed class FurnitureMeshes
{
    public Mesh Bench { get; } = Build("Bench", b =>
    {
        // The parts stack by height: the base fills 0 to 0.42, the seat 0.42 to 0.5, and the back
        // rises from 0.5 at z -0.25, which leaves a sitter facing +z.
        b.TurnedBox(new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.08f, 0.5f), 0f, CityPalette.Wood, CityPalette.Wood);
        b.TurnedBox(new Vector3(0f, 0.5f, -0.25f), new Vector3(1.8f, 0.45f, 0.07f), 0f, CityPalette.Wood, CityPalette.Wood);
        b.TurnedBox(Vector3.Zero, new Vector3(1.6f, 0.42f, 0.4f), 0f, CityPalette.Metal, CityPalette.Metal);
    });

    public Mesh Bin { get; } = Build("Bin", b =>
        b.TurnedBox(Vector3.Zero, new Vector3(0.5f, 0.9f, 0.5f), 0f, CityPalette.Shade(CityPalette.BinGreen, 0.7f), CityPalette.BinGreen));

    public Mesh Hydrant { get; } = Build("Hydrant", b =>
    {
        b.TurnedBox(Vector3.Zero, new Vector3(0.28f, 0.7f, 0.28f), 0f, CityPalette.HydrantRed, CityPalette.HydrantRed);
        b.TurnedBox(new Vector3(0f, 0.7f, 0f), new Vector3(0.2f, 0.12f, 0.2f), 0f, CityPalette.Metal, CityPalette.HydrantRed);
        b.TurnedBox(new Vector3(0f, 0.4f, 0f), new Vector3(0.46f, 0.1f, 0.12f), 0f, CityPalette.HydrantRed, CityPalette.HydrantRed);
    });

    /// <summary>
    /// Kinds without a mesh here, such as fences and lamp posts, throw, so callers must filter
    /// first.
    /// </summary>
    public Mesh Of(PropKind kind) => kind switch
    {
        PropKind.Bench => Bench,
        PropKind.Bin => Bin,
        PropKind.Hydrant => Hydrant,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not street furniture."),
    };

    /// <summary>
    /// Keeps just the first mesh of the builder, so a shape has to fit into one.
    /// </summary>
    private static Mesh Build(string name, Action<CityMeshBuilder> shape)
    {
        var builder = new CityMeshBuilder(name);
        shape(builder);
        return builder.Finish()[0];
    }
}
