/*
 * Converts engine colours to raylib's four-byte colour, or to a vector of the float channels
 * without alpha.
 */
using System.Numerics;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.ByteChannel(0), c.ByteChannel(1), c.ByteChannel(2), c.ByteChannel(3));

    public static Vector3 ToRgb(EngineColor c) => new(c.R, c.G, c.B);
}
