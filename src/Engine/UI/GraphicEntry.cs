using Engine.Rendering;

namespace Engine.UI;

/// <summary>A graphic as found by the last walk of the interface: its group alpha, input flags and clip.</summary>
internal readonly record struct GraphicEntry(Graphic Graphic, float Alpha, bool BlocksRaycasts, bool Clipped, Rect Clip, bool Drawn);
