namespace Engine.UI;

/// <summary>A pointer went down on the element. Called on the main thread during the frame's input routing.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
