namespace Engine.Rendering;

/// <summary>What a camera clears before drawing its view.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth; the sky fills the background.</summary>
    Sky,

    /// <summary>Colour to <see cref="Camera.ClearColor"/>, and depth.</summary>
    SolidColor,

    /// <summary>Depth only: draws over the cameras of lower depth (near slices of a far view).</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}
