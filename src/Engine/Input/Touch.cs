using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One finger in the current frame. Positions are screen pixels with the origin at the bottom-left
/// corner and y up; on the desktop the mouse's left button is finger 0.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
