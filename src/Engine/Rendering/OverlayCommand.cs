namespace Engine.Rendering;

/// <summary>One 2-D draw of the overlay, in screen pixels with the origin at the top left (y down).</summary>
public readonly record struct OverlayCommand(
    OverlayCommandKind Kind,
    Rect Rect,
    Color Color,
    Texture? Texture = null,
    Rect Source = default,
    string? Text = null,
    float FontSize = 0f,
    int FontId = 0);
