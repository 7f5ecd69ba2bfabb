/*
 * Route is the per-frame entry: it stamps each reported pointer, updates its hover, and turns the
 * touch phase into Press, Move or Release, then ends pointers that went unreported. Press builds
 * one PointerReceiver per hit, and Move and Release replay later events to those same receivers,
 * so a gesture stays with the objects it began on. Pointer states stay in the dictionary between
 * presses, which lets click counting compare a press with the one before. The hit list is shared
 * scratch space that Hover, Press and Release each refill, so its contents hold only until the
 * next raycast.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns touches (the mouse is touch 0) into pointer events on the topmost raycast target and, where
/// that target passes events through, on the targets below: enter and exit, down, up, click, begin
/// drag, drag, end drag, and wheel scrolls over the hovered element. Main thread only.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Longest gap in unscaled seconds between two presses, measured press to press, for the click
    /// count to go on rising.
    /// </summary>
    private const float DoubleClickTime = 0.3f;

    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly List<Graphic> hits = new();
    private readonly List<PointerReceiver> spareReceivers = new();
    private readonly List<int> gone = new();
    /// <summary>
    /// Stamp of the current Route call. A pointer whose SeenFrame differs from it was not reported
    /// this time.
    /// </summary>
    private int frame;

    /// <summary>Distance in pixels a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public void Route(InterfaceTree tree)
    {
        frame++;
        var mouseTouchActive = false;
        for (var i = 0; i < Input.Input.TouchCount; i++)
        {
            var touch = Input.Input.GetTouch(i);
            if (touch.FingerId == 0) mouseTouchActive = true;
            var state = GetState(touch.FingerId);
            state.SeenFrame = frame;
            HandleTouch(tree, state, touch);
        }
        // Without a touch for finger 0 the mouse still needs hover and wheel handling. When the
        // cursor is locked this is skipped and pointer 0 stays unstamped, so ReleaseLostPointers
        // drops its hover.
        if (!mouseTouchActive && Input.Input.MousePresent && !Input.Input.CursorLocked)
        {
            var state = GetState(0);
            state.SeenFrame = frame;
            if (!state.Pressed) Hover(tree, state, Input.Input.MousePosition);
            if (Input.Input.MouseScrollDelta != 0f && state.Hovered is not null)
            {
                state.Data.ScrollDelta = Input.Input.MouseScrollDelta;
                UIEvents.ExecuteHierarchy<IScrollHandler>(state.Hovered, state.Data, static (h, d) => h.OnScroll(d));
            }
        }
        ReleaseLostPointers();
    }

    /// <summary>
    /// Answers from the hover found by the latest Route call; an id that has not been seen gives
    /// false.
    /// </summary>
    public bool IsPointerOverInterface(int pointerId)
        => pointers.TryGetValue(pointerId, out var state) && state.Hovered is not null;

    private void HandleTouch(InterfaceTree tree, PointerState state, in Touch touch)
    {
        var data = state.Data;
        data.PointerId = touch.FingerId;
        data.Delta = touch.DeltaPosition;
        data.Position = touch.Position;
        data.ResetUsed();
        Hover(tree, state, touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(tree, state);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A touch may first show up already moving or resting, so it is pressed here and
                // Move has receivers to work on.
                if (!state.Pressed) Press(tree, state);
                Move(state);
                break;
            default:
                // The last movement is applied before the release, so it can still start a drag,
                // and thereby cancel a click, or deliver a final drag step.
                if (state.Pressed) Move(state);
                Release(tree, state);
                // A lifted finger no longer points at anything, so its hover ends. A visible mouse
                // cursor stays where it is and keeps its hover.
                if (touch.FingerId != 0 || !Input.Input.MousePresent || Input.Input.CursorLocked) Hover(tree, state, null);
                break;
        }
    }

    private void Press(InterfaceTree tree, PointerState state)
    {
        var data = state.Data;
        state.Pressed = true;
        data.PressPosition = data.Position;
        data.Dragging = false;
        tree.Raycast(data.Position, hits);
        ClearReceivers(state);
        foreach (var hit in hits)
        {
            var receiver = RentReceiver();
            receiver.Hit = hit;
            data.RaycastTarget = hit;
            receiver.Press = UIEvents.ExecuteHierarchy<IPointerDownHandler>(hit.GameObject, data, static (h, d) => h.OnPointerDown(d));
            receiver.Click = UIEvents.GetHandler<IPointerClickHandler>(hit.GameObject);
            // An element that only handles clicks still counts as pressed, so repeated presses on
            // it can raise the click count.
            receiver.Press ??= receiver.Click;
            receiver.Drag = UIEvents.GetHandler<IDragHandler>(hit.GameObject);
            receiver.EligibleForClick = true;
            state.Receivers.Add(receiver);
        }
        var first = state.Receivers.Count > 0 ? state.Receivers[0].Press : null;
        var now = Time.UnscaledTime;
        // Must run before PressTime and LastPress are overwritten. Presses on one object at 1.0,
        // 1.2 and 1.4 s count 1, 2, 3; another at 1.8 s comes 0.4 s later and counts 1 again.
        // Pressing a different object, or nothing, also restarts at 1.
        data.ClickCount = first is not null && first == state.LastPress && now - data.PressTime < DoubleClickTime ? data.ClickCount + 1 : 1;
        data.PressTime = now;
        state.LastPress = first;
        data.PointerPress = first;
        data.PointerDrag = state.Receivers.Count > 0 ? state.Receivers[0].Drag : null;
    }

    private void Move(PointerState state)
    {
        var data = state.Data;
        foreach (var receiver in state.Receivers)
        {
            if (receiver.Drag is null) continue;
            // Distance is taken from the press position, not summed along the path. With a
            // threshold of 10, a press at (100, 100) begins a drag at (106, 108), exactly 10
            // pixels away.
            if (!receiver.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
            {
                receiver.Dragging = true;
                data.Dragging = true;
                data.RaycastTarget = receiver.Hit;
                UIEvents.Execute<IBeginDragHandler>(receiver.Drag, data, static (h, d) => h.OnBeginDrag(d));
                // When another object takes the drag, such as a scroll area around a button, the
                // pressed one gets its pointer up now and loses its click. An object that handles
                // both keeps its press and can still be clicked on release.
                if (receiver.Press != receiver.Drag)
                {
                    UIEvents.Execute<IPointerUpHandler>(receiver.Press, data, static (h, d) => h.OnPointerUp(d));
                    receiver.Press = null;
                    receiver.EligibleForClick = false;
                }
            }
            if (receiver.Dragging && data.Delta != Vector2.Zero)
                UIEvents.Execute<IDragHandler>(receiver.Drag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(InterfaceTree tree, PointerState state)
    {
        var data = state.Data;
        // Refreshes the hits at the release position, which IsClickHandlerUnder reads for the
        // click test below.
        tree.Raycast(data.Position, hits);
        foreach (var receiver in state.Receivers)
        {
            data.RaycastTarget = receiver.Hit;
            if (receiver.Press is not null)
                UIEvents.Execute<IPointerUpHandler>(receiver.Press, data, static (h, d) => h.OnPointerUp(d));
            if (receiver.EligibleForClick && receiver.Click is not null && IsClickHandlerUnder(receiver.Click))
                UIEvents.Execute<IPointerClickHandler>(receiver.Click, data, static (h, d) => h.OnPointerClick(d));
            if (receiver.Dragging)
                UIEvents.Execute<IEndDragHandler>(receiver.Drag, data, static (h, d) => h.OnEndDrag(d));
        }
        // Receivers and press data are reset only after the handlers have run, so those can still
        // read PointerPress, PointerDrag and Dragging.
        ClearReceivers(state);
        state.Pressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>
    /// Compares click handlers rather than graphics, so pressing a button's label and releasing on
    /// its background still clicks. Any hit may match, not just the first.
    /// </summary>
    private bool IsClickHandlerUnder(GameObject click)
    {
        foreach (var hit in hits)
        {
            if (UIEvents.GetHandler<IPointerClickHandler>(hit.GameObject) == click) return true;
        }
        return false;
    }

    private void Hover(InterfaceTree tree, PointerState state, Vector2? position)
    {
        GameObject? target = null;
        if (position is { } p)
        {
            tree.Raycast(p, hits);
            target = hits.Count > 0 ? hits[0].GameObject : null;
        }
        var old = state.Hovered;
        if (old == target) return;
        state.Hovered = target;
        state.Data.PointerEnter = target;
        // Exits climb from the old target and stop at the first ancestor shared with the new one;
        // enters below do the same from the new target. Moving between siblings B and C under A
        // exits B and enters C, while A gets neither event.
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (target is not null && IsSelfOrAncestor(t, target.Transform)) break;
            UIEvents.Execute<IPointerExitHandler>(t.GameObject, state.Data, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && !old.IsDestroyed && IsSelfOrAncestor(t, old.Transform)) break;
            UIEvents.Execute<IPointerEnterHandler>(t.GameObject, state.Data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void ReleaseLostPointers()
    {
        // Ids are gathered first so that handlers do not run while the dictionary is being
        // enumerated.
        gone.Clear();
        foreach (var (id, state) in pointers)
        {
            if (state.SeenFrame != frame && (state.Pressed || state.Hovered is not null)) gone.Add(id);
        }
        foreach (var id in gone)
        {
            var state = pointers[id];
            if (state.Pressed) ReleaseWithoutClick(state);
            state.Hovered = null;
        }
    }

    /// <summary>
    /// Ends presses and drags so handlers are not left waiting, but sends no click, since no
    /// release position was reported.
    /// </summary>
    private void ReleaseWithoutClick(PointerState state)
    {
        foreach (var receiver in state.Receivers)
        {
            if (receiver.Press is not null)
                UIEvents.Execute<IPointerUpHandler>(receiver.Press, state.Data, static (h, d) => h.OnPointerUp(d));
            if (receiver.Dragging)
                UIEvents.Execute<IEndDragHandler>(receiver.Drag, state.Data, static (h, d) => h.OnEndDrag(d));
        }
        ClearReceivers(state);
        state.Pressed = false;
    }

    private static bool IsSelfOrAncestor(Transform candidate, Transform of)
    {
        for (var t = of; t is not null; t = t.Parent)
        {
            if (t == candidate) return true;
        }
        return false;
    }

    private PointerState GetState(int id)
    {
        if (!pointers.TryGetValue(id, out var state))
        {
            state = new PointerState();
            pointers.Add(id, state);
        }
        return state;
    }

    private PointerReceiver RentReceiver()
    {
        if (spareReceivers.Count == 0) return new PointerReceiver();
        var receiver = spareReceivers[^1];
        spareReceivers.RemoveAt(spareReceivers.Count - 1);
        return receiver;
    }

    /// <summary>
    /// Clearing before pooling drops the object references, and RentReceiver can then hand out a
    /// blank receiver.
    /// </summary>
    private void ClearReceivers(PointerState state)
    {
        foreach (var receiver in state.Receivers)
        {
            receiver.Clear();
            spareReceivers.Add(receiver);
        }
        state.Receivers.Clear();
    }
}
