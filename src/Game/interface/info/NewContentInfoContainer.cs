using Engine.UI;

namespace Game.UI;

/// <summary>One page of the new-content carousel.</summary>
[Serializable]
public sealed class NewContentInfoContainer
{
    public string header = "";
    public Sprite? image;
    public string description = "";
}
