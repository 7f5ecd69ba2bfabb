/*
 * Covers the text format of scripted input: one event per line, made of a time, a kind and its
 * arguments. Parse turns the text into a list of events in script order, or throws a
 * FormatException that names the offending line.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Parses_every_kind_and_skips_comments()
    {
        var events = InputScript.Parse("""
            # comment
            0.5 key W down
            1 mouse move 640 360
            1 mouse down Right

            1.5 touch 2 down 10 20
            2 axis Horizontal -0.5
            2 button Fire up
            3 cursor lock
            """);

        // The comment and the blank line yield no events, leaving seven.
        Assert.Equal(7, events.Count);
        Assert.Equal(new InputScriptEvent(0.5f, InputScriptEventKind.KeyDown, 2, Key: KeyCode.W), events[0]);
        Assert.Equal(new Vector2(640, 360), events[1].Position);
        Assert.Equal(MouseButton.Right, events[2].Button);
        Assert.Equal((2, new Vector2(10, 20)), (events[3].FingerId, events[3].Position));
        Assert.Equal(-0.5f, events[4].Value);
        Assert.Equal(InputScriptEventKind.ButtonUp, events[5].Kind);
        Assert.Equal(InputScriptEventKind.CursorLock, events[6].Kind);
    }

    [Theory]
    [InlineData("x key W down", "line 1: \"x\" is not a number")]
    [InlineData("1 key Q8 down", "line 1: unknown key \"Q8\"")]
    [InlineData("1 key W sideways", "line 1: expected down or up")]
    [InlineData("1 jump", "line 1: unknown event kind")]
    [InlineData("1 touch -1 down 0 0", "line 1: touch id")]
    [InlineData("1 mouse move 1", "line 1: expected")]
    [InlineData("-1 key W down", "line 1: time must not be negative")]
    public void Bad_lines_are_reported_with_their_number(string line, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        // Only the start of the message is compared, so its remaining wording may change freely.
        Assert.StartsWith(message, error.Message);
    }
}
