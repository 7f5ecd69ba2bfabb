using Engine.Core;

namespace Engine.UI;

/// <summary>What one pointer is over and which objects its current press reaches.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData Data = new();
    public readonly List<PointerReceiver> Receivers = new();
    public GameObject? Hovered;
    public GameObject? LastPress;
    public bool Pressed;
    public int SeenFrame;
}
