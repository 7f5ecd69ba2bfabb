/*
 * Names the slide's axis; PresentationConfig.Offset treats any value but X as vertical.
 */
namespace Game.UI;

public enum MoveAxis
{
    X = 0,
    Y = 1,
}
