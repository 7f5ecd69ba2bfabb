/*
 * Checks the lifetime, order and defaults of the overlay's draw commands. Hud draws from its
 * Update, so running frames shows that each frame starts with an empty list. The image test calls
 * the overlay directly and reads the commands back before any frame can clear them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class OverlayTests : RenderingFixture
{
    private sealed class Hud : Component
    {
        public bool Draw { get; set; } = true;

        protected internal override void Update()
        {
            if (Draw) Overlay.DrawText($"frame {Time.FrameCount}", new Vector2(10f, 10f), 20f, Color.White);
        }
    }

    [Fact]
    public void The_list_holds_only_the_last_frames_commands()
    {
        var hud = new GameObject("Hud").AddComponent<Hud>();

        HeadlessHost.RunFrames(3);
        var command = Assert.Single(Overlay.Commands.ToArray());
        // Frame numbers start at zero, so the third frame is 2. A single command proves that those
        // of frames 0 and 1 are gone.
        Assert.Equal("frame 2", command.Text);
        Assert.Equal(OverlayCommandKind.Text, command.Kind);

        hud.Draw = false;
        HeadlessHost.RunFrames(1);
        Assert.Equal(0, Overlay.Commands.Length);
    }

    [Fact]
    public void Images_default_to_the_whole_texture_and_keep_call_order()
    {
        var texture = new Texture(4, 2);
        Overlay.DrawRectangle(new Rect(0f, 0f, 100f, 20f), Color.Black);
        Overlay.DrawImage(texture, new Rect(5f, 5f, 40f, 20f), Color.White);

        var commands = Overlay.Commands.ToArray();
        Assert.Equal([OverlayCommandKind.Rectangle, OverlayCommandKind.Image], commands.Select(c => c.Kind));
        // With no source given, the rectangle covers the texture in pixels, 4 by 2, not in 0 to 1
        // coordinates.
        Assert.Equal(new Rect(0f, 0f, 4f, 2f), commands[1].Source);
    }
}
