using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>Fires its authored events when a pointer goes up on the element.</summary>
public sealed class ButtonOnUp : Component, IPointerUpHandler
{
    public UIEvent OnUpEvents { get; } = new();

    public void OnPointerUp(PointerEventData eventData) => OnUpEvents.Invoke();
}
