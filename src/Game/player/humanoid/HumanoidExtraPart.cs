using System.Numerics;
using Engine.Rendering;

namespace Game.Character.Humanoid;

/// <summary>An extra shaded mesh on a bone of the humanoid (hat, backpack, cape), placed in the bone's space.</summary>
public sealed record HumanoidExtraPart(string Name, string BonePath, Mesh Mesh, Color Color, Vector3 LocalPosition, Vector3 LocalScale)
{
    public static HumanoidExtraPart Cap(Color color)
        => new("Cap", HumanoidBones.Head, HumanoidMeshes.Cap, color, new Vector3(0f, 0.2f, 0.02f), Vector3.One);

    public static HumanoidExtraPart Backpack(Color color)
        => new("Backpack", HumanoidBones.Chest, HumanoidMeshes.Unit, color, new Vector3(0f, 0.08f, -0.17f), new Vector3(0.28f, 0.34f, 0.12f));

    public static HumanoidExtraPart Cape(Color color)
        => new("Cape", HumanoidBones.Chest, HumanoidMeshes.Unit, color, new Vector3(0f, -0.12f, -0.13f), new Vector3(0.4f, 0.72f, 0.03f));
}
