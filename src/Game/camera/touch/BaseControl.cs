using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.PlayerControls.TouchControls;

/// <summary>
/// A self-drawn touch control on the host's object. Position and size are fractions of the screen
/// (top-left origin); touches are pixels from the bottom-left corner and are flipped before area tests.
/// </summary>
public abstract class BaseControl : Component
{
    protected static readonly Color AreaColor = new(1f, 1f, 1f, 0.18f);
    protected static readonly Color FrameColor = new(1f, 1f, 1f, 0.55f);

    protected TouchProcessor? touchProcessor;

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    public bool PreserveTextureRatio { get; set; } = true;

    public ControlSide Side { get; set; }

    /// <summary>Slot group switched off while the control is touched.</summary>
    public InputGroup DisableInputGroup { get; set; } = InputGroup.None;

    public int TouchIndex { get; set; } = -1;

    public int TouchIndexAux { get; set; } = -1;

    public string InputKey0 { get; set; } = "";

    public string InputKey1 { get; set; } = "";

    public bool HideGUI { get; set; }

    public int Priority { get; set; } = 1;

    public float OperationTimer { get; set; }

    public bool Active { get; set; }

    public bool Operating { get; set; }

    public int Operations { get; set; }

    public abstract ControlType Type { get; }

    public virtual void Init(TouchProcessor processor)
    {
        touchProcessor = processor;
        TouchIndex = -1;
        TouchIndexAux = -1;
    }

    public virtual Dictionary<string, object> SerializeJSON() => new()
    {
        ["PositionX"] = Position.X,
        ["PositionY"] = Position.Y,
        ["SizeX"] = Size.X,
        ["SizeY"] = Size.Y,
        ["PreserveTextureRatio"] = PreserveTextureRatio,
        ["Side"] = (int)Side,
        ["Type"] = (int)Type,
        ["InputGroup"] = (int)DisableInputGroup,
        ["TouchIndex"] = TouchIndex,
        ["TouchIndexAux"] = TouchIndexAux,
        ["InputKey0"] = InputKey0,
        ["InputKey1"] = InputKey1,
        ["HideGUI"] = HideGUI,
        ["Priority"] = Priority,
    };

    public virtual void DeserializeJSON(Dictionary<string, object> map)
    {
        Position = new Vector2(LayoutValues.Number(map, "PositionX", Position.X), LayoutValues.Number(map, "PositionY", Position.Y));
        Size = new Vector2(LayoutValues.Number(map, "SizeX", Size.X), LayoutValues.Number(map, "SizeY", Size.Y));
        PreserveTextureRatio = LayoutValues.Flag(map, "PreserveTextureRatio", PreserveTextureRatio);
        var side = LayoutValues.Integer(map, "Side", (int)Side);
        if (Enum.IsDefined((ControlSide)side)) Side = (ControlSide)side;
        var group = LayoutValues.Integer(map, "InputGroup", (int)DisableInputGroup);
        if (Enum.IsDefined((InputGroup)group)) DisableInputGroup = (InputGroup)group;
        TouchIndex = LayoutValues.Integer(map, "TouchIndex", TouchIndex);
        TouchIndexAux = LayoutValues.Integer(map, "TouchIndexAux", TouchIndexAux);
        InputKey0 = LayoutValues.Text(map, "InputKey0", InputKey0);
        InputKey1 = LayoutValues.Text(map, "InputKey1", InputKey1);
        HideGUI = LayoutValues.Flag(map, "HideGUI", HideGUI);
        Priority = LayoutValues.Integer(map, "Priority", Priority);
    }

    public abstract void GameUpdate();

    public virtual void Draw()
    {
    }

    /// <summary>The value answered under <paramref name="key"/>: x for InputKey0, y for InputKey1.</summary>
    public virtual float GetInputAxis(string key) => 0f;

    /// <summary>True: the host updates no further control this frame.</summary>
    public virtual bool AbortUpdateOtherControls() => false;

    /// <summary>Takes the first live touch on the control's side while free; forgets it with no touch at all.</summary>
    public virtual void DetectTouches()
    {
        if (touchProcessor is null || !touchProcessor.AnyTouch())
        {
            TouchIndex = -1;
            return;
        }
        if (TouchIndex >= 0) return;
        for (var i = 0; i < touchProcessor.Count; i++)
        {
            var touch = touchProcessor.GetTouch(i);
            if (touch.IsDown && OnSide(touch.Position))
            {
                TouchIndex = i;
                OnTouchDown();
                return;
            }
        }
    }

    public virtual void OnTouchDown() => InputManager.InstanceOrNull?.EnableInputGroup(DisableInputGroup, false);

    public virtual void OnTouchUp() => InputManager.InstanceOrNull?.EnableInputGroup(DisableInputGroup, true);

    /// <summary>The control's area in pixels from the top-left corner.</summary>
    public Rect ScreenArea => new(Position.X * Screen.Width, Position.Y * Screen.Height, Size.X * Screen.Width, Size.Y * Screen.Height);

    /// <summary>Whether a touch (bottom-left origin) lies inside the area.</summary>
    public bool Contains(Vector2 touchPosition)
    {
        var area = ScreenArea;
        var y = Screen.Height - touchPosition.Y;
        return touchPosition.X >= area.X && touchPosition.X <= area.X + area.Width && y >= area.Y && y <= area.Y + area.Height;
    }

    protected bool OnSide(Vector2 position) => Side switch
    {
        ControlSide.Left => position.X < Screen.Width * 0.5f,
        ControlSide.Right => position.X >= Screen.Width * 0.5f,
        _ => true,
    };

    protected SimTouch? Tracked(int index) =>
        touchProcessor is not null && index >= 0 && index < touchProcessor.Count ? touchProcessor.GetTouch(index) : null;

    /// <summary>The texture over <paramref name="area"/>, or without one a plain rectangle; false when it drew the plain one.</summary>
    protected static bool DrawFace(Texture? texture, Rect area, Color plain)
    {
        if (texture is null)
        {
            Overlay.DrawRectangle(area, plain);
            return false;
        }
        Overlay.DrawImage(texture, area, Color.White);
        return true;
    }

    protected void DrawBox(string title)
    {
        if (HideGUI) return;
        var area = ScreenArea;
        Overlay.DrawRectangle(area, AreaColor);
        Overlay.DrawText(title, new Vector2(area.X + 8f, area.Y + 6f), 18f, FrameColor);
    }
}
