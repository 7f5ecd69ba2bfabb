/*
 * Turns one tracked finger into button state that MobileControls reads by key. While no finger is
 * tracked, GameUpdate lets PickUp look for a touch starting inside the area; from then on it
 * follows that touch until Release frees it. Pressed says whether the button counts as held, and
 * State marks the phase, with Begin and End each lasting one update. Init must run first, because
 * without a touch processor no touch is found.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.PlayerControls.TouchControls;

/// <summary>An on-screen button pressed by a touch that starts inside its area.</summary>
public sealed class Button : BaseControl
{
    /// <summary>
    /// None also stands for a press that was dragged too far while its finger is still down.
    /// </summary>
    public enum ButtonState
    {
        Pressed = 0,
        Begin = 1,
        End = 2,
        None = 3,
    }

    /// <summary>
    /// In squared pixels, so a drag counts beyond about 3.2 pixels from the start point.
    /// </summary>
    private const float DragLimitSquared = 10f;
    private static readonly Color PressedColor = new(0.2f, 0.55f, 0.95f, 0.75f);
    private Texture? defaultTexture;
    private Texture? pressedTexture;
    private Vector2 startPoint;

    public override ControlType Type => ControlType.Button;

    public bool Pressed { get; private set; }

    public ButtonState State { get; private set; } = ButtonState.None;

    public bool Toggle { get; set; }

    /// <summary>
    /// Lets a press longer than HoldTimeout still finish in End.
    /// </summary>
    public bool HoldDrag { get; set; }

    public float HoldTimeout { get; set; } = 0.3f;

    public bool InvalidateOnDrag { get; set; }

    public string TextureDefault { get; set; } = "";

    public string TexturePressed { get; set; } = "";

    public override void Init(TouchProcessor processor)
    {
        base.Init(processor);
        Side = ControlSide.Arbitrary;
        State = ButtonState.None;
        defaultTexture = ControlTextures.Load(TextureDefault);
        pressedTexture = ControlTextures.Load(TexturePressed);
    }

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["Toggle"] = Toggle;
        map["HoldDrag"] = HoldDrag;
        map["HoldTimeout"] = HoldTimeout;
        map["InvalidateOnDrag"] = InvalidateOnDrag;
        map["TextureDefault"] = TextureDefault;
        map["TexturePressed"] = TexturePressed;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        Toggle = LayoutValues.Flag(map, "Toggle", Toggle);
        HoldDrag = LayoutValues.Flag(map, "HoldDrag", HoldDrag);
        HoldTimeout = LayoutValues.Number(map, "HoldTimeout", HoldTimeout);
        InvalidateOnDrag = LayoutValues.Flag(map, "InvalidateOnDrag", InvalidateOnDrag);
        TextureDefault = LayoutValues.Text(map, "TextureDefault", TextureDefault);
        TexturePressed = LayoutValues.Text(map, "TexturePressed", TexturePressed);
    }

    /// <summary>Copies the texture ratio flag, toggle flag and textures.</summary>
    public void CopyButtonValues(Button from)
    {
        PreserveTextureRatio = from.PreserveTextureRatio;
        Toggle = from.Toggle;
        TextureDefault = from.TextureDefault;
        TexturePressed = from.TexturePressed;
        // The loaded textures are copied too, so the target needs no load of its own.
        defaultTexture = from.defaultTexture;
        pressedTexture = from.pressedTexture;
    }

    public override void GameUpdate()
    {
        // End was set by the previous update, so readers have had one frame to see it.
        if (State == ButtonState.End) State = ButtonState.None;
        var touch = Tracked(TouchIndex);
        if (touch is null)
        {
            PickUp();
            return;
        }
        if (!touch.IsDown)
        {
            Release(touch);
            return;
        }
        // The press was cancelled by a drag; TouchIndex stays set, so the finger must lift before
        // the button can be pressed again.
        if (State == ButtonState.None) return;
        if (InvalidateOnDrag && Vector2.DistanceSquared(touch.Position, startPoint) > DragLimitSquared)
        {
            State = ButtonState.None;
            Pressed = false;
            return;
        }
        State = ButtonState.Pressed;
    }

    public override void Draw()
    {
        if (HideGUI) return;
        var area = ScreenArea;
        if (DrawFace(Pressed ? pressedTexture : defaultTexture, area, Pressed ? PressedColor : AreaColor)) return;
        Overlay.DrawText(InputKey0, new Vector2(area.X + 8f, area.Y + area.Height * 0.5f - 9f), 18f, Color.White);
    }

    private void PickUp()
    {
        if (touchProcessor is null) return;
        for (var i = 0; i < touchProcessor.Count; i++)
        {
            var touch = touchProcessor.GetTouch(i);
            if (touch.Status != TouchStatus.Start || !Contains(touch.Position)) continue;
            TouchIndex = i;
            startPoint = touch.Position;
            // A plain button is always pressed here; a toggle flips, so its second touch turns it
            // off.
            Pressed = !Toggle || !Pressed;
            State = ButtonState.Begin;
            OnTouchDown();
            return;
        }
    }

    private void Release(SimTouch touch)
    {
        // Without HoldDrag, a press of 0.5 s against the default 0.3 s timeout ends in None, so
        // GetButtonUp does not report it.
        var cancelled = State == ButtonState.None || (touch.PressTime > HoldTimeout && !HoldDrag);
        State = cancelled ? ButtonState.None : ButtonState.End;
        TouchIndex = -1;
        // A toggle keeps its value after the finger lifts.
        if (!Toggle) Pressed = false;
        OnTouchUp();
    }
}
