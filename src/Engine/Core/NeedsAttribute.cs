namespace Engine.Core;

/// <summary>
/// The components a component reads from its scene and cannot do without (managers it reaches through their
/// <c>Instance</c>); a scene creates them before it, or they survive from an earlier scene. Lookups the component
/// guards against absence are not needs.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class NeedsAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
