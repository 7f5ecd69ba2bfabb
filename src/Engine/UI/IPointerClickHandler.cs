namespace Engine.UI;

/// <summary>The pointer went down and up on the element without leaving for a drag elsewhere. Called on the main thread during the frame's input routing.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
