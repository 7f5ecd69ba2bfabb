/*
 * Replays the commands of the static Overlay list in list order, so later ones paint over earlier
 * ones. Draw turns a command's rectangle and colour into a raylib call, with images from its own
 * TextureCache and fonts from Fonts. Call it once a frame, because its last step advances the
 * cache's frame count.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>Draws the overlay's rectangles, images and text in screen pixels over the 3-D views.</summary>
internal sealed class OverlayRenderer : IDisposable
{
    private readonly TextureCache textures = new();

    public OverlayFonts Fonts { get; } = new();

    public void Draw()
    {
        foreach (ref readonly var command in Overlay.Commands)
        {
            var color = ColorConversion.ToRaylib(command.Color);
            var r = command.Rect;
            switch (command.Kind)
            {
                case OverlayCommandKind.Rectangle:
                    DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
                    break;
                // An image command without a texture matches no case and is skipped, as is a text
                // command without text.
                case OverlayCommandKind.Image when command.Texture is not null:
                    var s = command.Source;
                    DrawTexturePro(textures.Get(command.Texture), new Rectangle(s.X, s.Y, s.Width, s.Height),
                        new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, color);
                    break;
                case OverlayCommandKind.Text when command.Text is not null:
                    var size = command.FontSize;
                    // The spacing follows the size: 20 adds 2 pixels between letters.
                    DrawTextEx(Fonts.Get(command.FontId), command.Text, new Vector2(r.X, r.Y), size, size / 10f, color);
                    break;
            }
        }
        textures.EndFrame();
    }

    public void Dispose() => textures.Dispose();
}
