namespace Engine.UI;

/// <summary>The mouse wheel turned over the element. Called on the main thread during the frame's input routing.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
