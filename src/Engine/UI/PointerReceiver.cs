using Engine.Core;

namespace Engine.UI;

/// <summary>The objects one press of a pointer reaches: pressed, clickable and dragged handlers.</summary>
internal sealed class PointerReceiver
{
    public GameObject? Press;
    public GameObject? Click;
    public GameObject? Drag;
    public Graphic? Hit;
    public bool Dragging;
    public bool EligibleForClick;

    public void Clear()
    {
        Press = Click = Drag = null;
        Hit = null;
        Dragging = false;
        EligibleForClick = false;
    }
}
