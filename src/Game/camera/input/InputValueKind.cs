/*
 * Tells which Of overload built an InputValue; a default value reads Empty, the zero member.
 */
namespace Game.PlayerControls;

public enum InputValueKind
{
    Empty,
    Flag,
    Number,
    Vector2,
    Vector3,
}
