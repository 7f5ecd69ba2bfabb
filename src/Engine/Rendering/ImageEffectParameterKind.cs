namespace Engine.Rendering;

/// <summary>The uniform type a full-screen effect's parameter is handed to its shader as.</summary>
public enum ImageEffectParameterKind
{
    /// <summary>A <c>float</c>: the value's X.</summary>
    Float,

    /// <summary>A <c>vec4</c>.</summary>
    Vector,
}
