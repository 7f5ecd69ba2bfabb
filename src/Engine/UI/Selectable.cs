/*
 * Tracks hover and press from pointer events and shows the resulting state on a target graphic.
 * The event handlers only set flags; RefreshState combines them with IsInteractable into one state
 * and calls ApplyState when it differs from the current one. LateUpdate repeats that check each
 * frame, so changes that arrive without an event are picked up too. Subclasses that override the
 * pointer handlers must call the base versions to keep the flags right.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of the widgets the pointer operates. It is interactable while <see cref="Interactable"/> is set
/// and no canvas group above switches interaction off; its state (normal, highlighted, pressed,
/// disabled) tints or swaps the sprite of <see cref="TargetGraphic"/>. Main thread only.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool hovered;
    private bool pressed;
    /// <summary>
    /// The sprite the image had before a swap. It is restored in the normal state and stands in for
    /// state sprites that are not set.
    /// </summary>
    private Sprite? normalSprite;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? HighlightedSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>Interactable and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        CanvasGroup.Evaluate(GameObject, out _, out var groupsAllow, out _);
        return groupsAllow;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // Only the press is refused while not interactable. Release, enter and exit still update
        // their flags, so the state is correct once interaction returns.
        if (!IsInteractable()) return;
        pressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        RefreshState();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        // Called directly rather than through RefreshState, which could choose Disabled or skip an
        // unchanged state. The graphic is thus left with its normal look.
        ApplyState(SelectionState.Normal);
    }

    /// <summary>
    /// Neither Interactable nor a canvas group notifies this class, so their changes are polled
    /// here.
    /// </summary>
    protected internal override void LateUpdate() => RefreshState();

    private void RefreshState()
    {
        // The order sets the priority: disabled hides a press, and a press hides hover. A pressed
        // widget therefore stays Pressed when the pointer slides off, until the release arrives.
        var state = !IsInteractable() ? SelectionState.Disabled
            : pressed ? SelectionState.Pressed
            : hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        // Colours and sprites are applied only on a state change, so assigning a new NormalColor
        // shows at the next transition.
        if (state != State) ApplyState(state);
    }

    private void ApplyState(SelectionState state)
    {
        var previous = State;
        State = state;
        // State is already updated by now, so it remains correct for readers even without a
        // graphic.
        if (TargetGraphic is null) return;
        switch (Transition)
        {
            case Transition.ColorTint:
                TargetGraphic.StateTint = state switch
                {
                    SelectionState.Highlighted => HighlightedColor,
                    SelectionState.Pressed => PressedColor,
                    SelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                break;
            case Transition.SpriteSwap when TargetGraphic is Image image:
                // Captured only when leaving Normal. On a step from Highlighted to Pressed the
                // image already holds the highlight sprite, and storing that would lose the real
                // one.
                if (previous == SelectionState.Normal) normalSprite = image.Sprite;
                image.Sprite = state switch
                {
                    SelectionState.Highlighted => HighlightedSprite ?? normalSprite,
                    SelectionState.Pressed => PressedSprite ?? normalSprite,
                    SelectionState.Disabled => DisabledSprite ?? normalSprite,
                    _ => normalSprite,
                };
                break;
        }
    }
}
