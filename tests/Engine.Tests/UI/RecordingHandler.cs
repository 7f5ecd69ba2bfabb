/*
 * Turns pointer callbacks into an ordered text trace that tests can compare with an expected
 * sequence; an entry is appended as its callback runs, so list order is dispatch order.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it receives to a shared log as "name:Event".</summary>
public sealed class RecordingHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// A new handler starts with its own list. Assign one list to several handlers before input
    /// runs to see their events interleaved.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}:Down");
    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}:Up");
    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}:Click");
    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}:Enter");
    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}:Exit");
    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}:BeginDrag");
    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}:Drag");
    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}:EndDrag");
}
