namespace Engine.UI;

/// <summary>A pointer pressed on the element moved past the drag threshold. Called on the main thread during the frame's input routing.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
