using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle's screen bounds (drawing and pointer hits).
/// The object's own graphic is drawn unless <see cref="ShowMaskGraphic"/> is off. Main thread only.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}
