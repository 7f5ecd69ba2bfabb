namespace Engine.Core;

/// <summary>
/// Marks a class whose instances copies of a template share by reference (meshes, materials,
/// clips, data assets). Fields of other non-collection classes are deep-copied only when the class
/// is [Serializable]; otherwise the copy keeps its own constructor value.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
