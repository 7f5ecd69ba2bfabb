using Engine.UI;

namespace Game.UI;

/// <summary>An image switched by a toggle through its look.</summary>
[Serializable]
public sealed class TransitableImage
{
    public Image? m_Image;
    public ImageTransitor m_Transition = new();

    public ImageTransitor Transitor
    {
        get => m_Transition;
        set => m_Transition = value;
    }

    public void SetActivate(bool on) => m_Transition.SetActivate(m_Image, on);
}
