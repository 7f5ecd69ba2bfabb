using Engine.Rendering;

namespace Game.Character.Humanoid;

/// <summary>One shared material per outfit colour, so humanoids of the same colours draw as one batch.</summary>
public static class HumanoidMaterials
{
    private static readonly Dictionary<Color, Material> s_ByColor = new();

    public static Material Get(Color color)
    {
        lock (s_ByColor)
        {
            if (!s_ByColor.TryGetValue(color, out var material))
            {
                material = new Material(color, "Humanoid");
                s_ByColor.Add(color, material);
            }
            return material;
        }
    }
}
