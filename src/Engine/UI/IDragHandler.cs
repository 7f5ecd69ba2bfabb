namespace Engine.UI;

/// <summary>A dragging pointer moved. Called on the main thread during the frame's input routing.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
