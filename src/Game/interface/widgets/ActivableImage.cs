using Engine.UI;

namespace Game.UI;

/// <summary>An image with its on/off look.</summary>
[Serializable]
public sealed class ActivableImage
{
    public Image? m_Image;
    public ImageTransitor m_Transitor = new();

    public Image? Image => m_Image;

    public ImageTransitor Transitor
    {
        get => m_Transitor;
        set => m_Transitor = value;
    }

    public void SetActivate(bool on) => m_Transitor.SetActivate(m_Image, on);

    public bool CheckActivate(bool on) => m_Transitor.CheckActivate(m_Image, on);

    /// <summary>Adds <paramref name="transitor"/>'s looks over the own ones.</summary>
    public void AddTransitor(ImageTransitor transitor) => m_Transitor += transitor;
}
