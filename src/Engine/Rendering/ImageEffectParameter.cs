using System.Numerics;

namespace Engine.Rendering;

/// <summary>One named shader uniform of a full-screen effect; a float keeps its value in X.</summary>
public readonly record struct ImageEffectParameter(string Name, ImageEffectParameterKind Kind, Vector4 Value);
