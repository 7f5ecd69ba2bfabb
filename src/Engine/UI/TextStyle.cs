using Engine.Rendering;

namespace Engine.UI;

/// <summary>Style of a stretch of rich text: size in canvas units, colour (null: the text's), bold.</summary>
internal readonly record struct TextStyle(float Size, Color? Color, bool Bold);
