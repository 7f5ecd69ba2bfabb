/*
 * Prepares a clean interface environment for a test and supplies builders for canvases,
 * rectangles, images and buttons. The constructor clears shared static state, sets the screen size
 * and adds the UISystem to the game loop. A test then builds its elements, calls UseScript if it
 * needs input, and steps the loop itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 1280 x 720 screen with input and interface systems; canvases at one pixel per unit.</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture()
    {
        // The full name is needed because inside the Engine namespaces a bare Input means the
        // namespace, not the class.
        Engine.Input.Input.Reset();
        VirtualInput.Reset();
        FontLibrary.Reset();
        Screen.SetSize(1280, 720);
        Ui = new UISystem();
        GameLoop.AddSystem(Ui);
    }

    protected UISystem Ui { get; }

    /// <summary>Replays <paramref name="script"/> through the input system with the default keyboard map.</summary>
    protected ScriptedInputBackend UseScript(string script)
    {
        var backend = new ScriptedInputBackend(InputScript.Parse(script));
        GameLoop.AddSystem(new InputSystem(backend, KeyboardMouseMap.CreateDefault()));
        return backend;
    }

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        // A constant pixel size keeps layout units equal to screen pixels, so script coordinates
        // can be compared directly with element positions.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose lower-left corner is at <paramref name="position"/> pixels from the parent's lower-left corner.</summary>
    protected static RectTransform MakeRect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        // With anchors and pivot all at zero, AnchoredPosition is the offset between the two
        // lower-left corners and SizeDelta is the actual size. Other anchors would make the size
        // relative to the parent.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    protected static Image MakeImage(Component parent, string name, Vector2 position, Vector2 size)
        => MakeRect(parent, name, position, size).GameObject.AddComponent<Image>();

    protected static Button MakeButton(Component parent, string name, Vector2 position, Vector2 size, List<string> log)
    {
        var image = MakeImage(parent, name, position, size);
        var button = image.GameObject.AddComponent<Button>();
        // A click appends the button's name, so buttons given the same list also record the order
        // in which they were clicked.
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }
}
