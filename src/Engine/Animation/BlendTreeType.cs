namespace Engine.Animation;

public enum BlendTreeType
{
    /// <summary>Children on a line by threshold; the two around the parameter blend.</summary>
    Simple1D,

    /// <summary>Children at 2-D positions, weighted by gradient bands (any layout).</summary>
    FreeformCartesian2D,
}
