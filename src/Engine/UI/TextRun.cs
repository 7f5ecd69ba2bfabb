using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A piece of laid-out text of one style. <see cref="Offset"/> is the run's top-left corner measured from
/// the top-left corner of the text's rectangle, x right and y down, canvas units. A null colour means the
/// text's own colour.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Offset, float Size, Color? Color, bool Bold, float Width);
