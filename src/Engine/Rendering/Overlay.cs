using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The interface's 2-D draw list for the current frame, drawn over every camera in the order the
/// commands were added. Coordinates are screen pixels with the origin at the top left (y down).
/// The list empties itself when the first command of a new frame arrives; a frame that adds
/// nothing shows nothing. Main thread only.
/// </summary>
public static class Overlay
{
    /// <summary>Font id of the backend's built-in font.</summary>
    public const int DefaultFont = 0;

    private static readonly List<OverlayCommand> s_Commands = new();
    private static int s_Frame = int.MinValue;

    /// <summary>Commands of the current frame (between frames: of the frame just finished).</summary>
    public static ReadOnlySpan<OverlayCommand> Commands
        => s_Frame == GameLoop.CurrentFrameIndex ? CollectionsMarshal.AsSpan(s_Commands) : ReadOnlySpan<OverlayCommand>.Empty;

    public static void DrawRectangle(Rect rect, Color color) => Add(new OverlayCommand(OverlayCommandKind.Rectangle, rect, color));

    /// <summary>Draws the whole of <paramref name="texture"/> over <paramref name="rect"/>, multiplied by <paramref name="tint"/>.</summary>
    public static void DrawImage(Texture texture, Rect rect, Color tint)
        => DrawImage(texture, rect, new Rect(0f, 0f, texture.Width, texture.Height), tint);

    /// <summary>Draws the <paramref name="source"/> pixels of <paramref name="texture"/> over <paramref name="rect"/>.</summary>
    public static void DrawImage(Texture texture, Rect rect, Rect source, Color tint)
        => Add(new OverlayCommand(OverlayCommandKind.Image, rect, tint, texture, source));

    /// <summary>Draws one line of text with its top left at <paramref name="position"/>; <paramref name="fontSize"/> is the line height in pixels.</summary>
    public static void DrawText(string text, Vector2 position, float fontSize, Color color, int fontId = DefaultFont)
    {
        if (string.IsNullOrEmpty(text)) return;
        Add(new OverlayCommand(OverlayCommandKind.Text, new Rect(position.X, position.Y, 0f, fontSize), color, null, default, text, fontSize, fontId));
    }

    /// <summary>Drops every command (tests, scene changes).</summary>
    public static void Clear()
    {
        s_Commands.Clear();
        s_Frame = int.MinValue;
    }

    private static void Add(in OverlayCommand command)
    {
        var frame = GameLoop.CurrentFrameIndex;
        if (s_Frame != frame)
        {
            s_Commands.Clear();
            s_Frame = frame;
        }
        s_Commands.Add(command);
    }
}
