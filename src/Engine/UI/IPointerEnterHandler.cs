namespace Engine.UI;

/// <summary>The pointer moved onto the element. Called on the main thread during the frame's input routing.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
