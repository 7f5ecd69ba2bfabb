namespace Engine.UI;

/// <summary>A dragging pointer was lifted. Called on the main thread during the frame's input routing.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
