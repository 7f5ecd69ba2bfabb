namespace Engine.UI;

/// <summary>The pointer left the element. Called on the main thread during the frame's input routing.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
