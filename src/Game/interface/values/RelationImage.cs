using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>One image of the standing view: lit in <see cref="color"/> while the standing is below <see cref="relation"/>.</summary>
[Serializable]
public sealed class RelationImage
{
    public Image? image;
    public float relation;
    public Color color = Color.White;
}
