using Engine.Core;

namespace Engine.UI;

/// <summary>The invisible full-canvas layer under an open dropdown list; a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();
}
