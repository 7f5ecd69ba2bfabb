namespace Torvik.AI;

/// <summary>Marks an integer field that holds a navigation agent type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NavMeshAgentTypeIDAttribute : Attribute
{
}

/// <summary>Marks an integer field that holds a navigation area mask.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NavMeshAreaMaskAttribute : Attribute
{
}
