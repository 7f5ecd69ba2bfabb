using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>Fires its authored events when a pointer goes down on the element.</summary>
public sealed class ButtonOnDown : Component, IPointerDownHandler
{
    public UIEvent OnDownEvents { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDownEvents.Invoke();
}
