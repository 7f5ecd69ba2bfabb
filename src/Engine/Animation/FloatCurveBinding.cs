namespace Engine.Animation;

/// <summary>
/// A float channel of a clip: <see cref="Property"/> of the object at <see cref="Path"/>. With the
/// root path and a property named like a float parameter of the controller, it drives that parameter;
/// otherwise it goes to an <see cref="IAnimatedPropertyTarget"/> on that object.
/// </summary>
public sealed record FloatCurveBinding(string Path, string Property, AnimationCurve Curve);
