namespace Engine.Core;

/// <summary>
/// Marks a gameplay value that <see cref="StateHash"/> covers: a field or readable property of a component (or of
/// an object a marked member holds). Supported: bool, int, long, float, double, enums, Vector2, Vector3,
/// Quaternion, and classes that mark members of their own. Mark what play depends on, never looks.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class StateHashAttribute : Attribute
{
}
