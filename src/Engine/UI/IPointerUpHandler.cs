namespace Engine.UI;

/// <summary>The pointer that went down on the element was lifted (anywhere). Called on the main thread during the frame's input routing.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
