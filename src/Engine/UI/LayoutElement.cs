using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Overrides the size a layout group or size fitter gives its object. Negative values are unset.
/// With <see cref="IgnoreLayout"/> the object is left out of its parent's layout group.
/// </summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare room the element takes in an expanding group (0 = none).</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }
}
