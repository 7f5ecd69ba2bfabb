/*
 * Sends a UIDrawList to raylib in list order, in one pass per Draw. The pass switches the scissor
 * only where the clipping changes and hands each command to the quad, triangle or text path. Quads
 * and triangles meet in DrawCorners, which emits four textured vertices; text takes its font from
 * the store passed in. The texture cache belongs to this renderer and gets its end-of-frame call
 * from Draw, while the font store is left for its owner to dispose.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Interface;

/// <summary>
/// Draws the interface's draw list over the frame: textured or plain quads and triangles through rlgl,
/// texts with the loaded fonts, clipping by scissor. Converts the engine's bottom-left screen origin to
/// raylib's top-left. Call between BeginDrawing and EndDrawing, after the scene.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private readonly RaylibFontStore fonts;
    private readonly TextureCache textures = new();

    public InterfaceRenderer(RaylibFontStore fonts) => this.fonts = fonts;

    public void Draw(UIDrawList list)
    {
        var height = GetScreenHeight();
        var scissor = false;
        Engine.Rendering.Rect clip = default;
        // Flipping y mirrors the corners and so reverses their winding; with culling on, shapes
        // facing the wrong way would vanish.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in list.Commands)
        {
            // The rectangles are compared only while clipping is on, so unclipped commands with
            // differing Clip values cause no switch.
            if (command.Clipped != scissor || (scissor && command.Clip != clip))
            {
                if (scissor) EndScissorMode();
                scissor = command.Clipped;
                clip = command.Clip;
                if (scissor)
                {
                    // Scissor rows count down from the top, so the clip's upper edge gives the
                    // start: with a height of 720 and a YMax of 150 it begins at row 570.
                    BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(height - clip.YMax),
                        (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                }
            }
            switch (command.Kind)
            {
                case UIDrawKind.Quad:
                    DrawQuad(command, height);
                    break;
                case UIDrawKind.Triangle:
                    DrawTriangle(command, height);
                    break;
                default:
                    DrawRun(command, height);
                    break;
            }
        }
        if (scissor) EndScissorMode();
        // Queued vertices are drawn here, while culling is still off; left in the batch they would
        // be drawn after it is back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
    }

    public void Dispose() => textures.Dispose();

    private void DrawQuad(in UIDrawCommand c, int height)
        => DrawCorners(c, height, (c.Uv1, c.P1), (c.Uv0, c.P0), (c.Uv3, c.P3), (c.Uv2, c.P2));

    /// <summary>A triangle as a quad whose last corner repeats the third, so both share one batch mode.</summary>
    private void DrawTriangle(in UIDrawCommand c, int height)
        => DrawCorners(c, height, (c.Uv0, c.P0), (c.Uv1, c.P1), (c.Uv2, c.P2), (c.Uv2, c.P2));

    private void DrawCorners(
        in UIDrawCommand c, int height, (Vector2 Uv, Vector2 P) a, (Vector2 Uv, Vector2 P) b, (Vector2 Uv, Vector2 P) d, (Vector2 Uv, Vector2 P) e)
    {
        // Makes room for all four vertices before Begin, so the batch is not flushed in the middle
        // of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(TextureId(c));
        Rlgl.Begin(DrawMode.Quads);
        SetColor(c);
        Vertex(a.Uv, a.P, height);
        Vertex(b.Uv, b.P, height);
        Vertex(d.Uv, d.P, height);
        Vertex(e.Uv, e.P, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawRun(in UIDrawCommand c, int height)
    {
        if (c.Text is null) return;
        var font = fonts.Get(c.Font);
        var position = new Vector2(c.P0.X, height - c.P0.Y);
        var color = ColorConversion.ToRaylib(c.Color);
        // Positive degrees turn clockwise in raylib, so the sign is flipped and a positive
        // Rotation turns the text counterclockwise.
        DrawTextPro(font, c.Text, position, Vector2.Zero, -c.Rotation, c.FontSize, 0f, color);
        // Bold is a second copy shifted right by a 24th of the font size, at least one pixel: 2
        // pixels at size 48, 1 pixel at size 16.
        if (c.Bold) DrawTextPro(font, c.Text, position + new Vector2(MathF.Max(1f, c.FontSize / 24f), 0f), Vector2.Zero, -c.Rotation, c.FontSize, 0f, color);
    }

    /// <summary>
    /// The default texture is a single white pixel, so an untextured shape shows its own colour
    /// unchanged.
    /// </summary>
    private uint TextureId(in UIDrawCommand c) => c.Texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(c.Texture).Id;

    private static void SetColor(in UIDrawCommand c)
        => Rlgl.Color4ub(c.Color.ByteChannel(0), c.Color.ByteChannel(1), c.Color.ByteChannel(2), c.Color.ByteChannel(3));

    private static void Vertex(Vector2 uv, Vector2 p, int height)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }
}
