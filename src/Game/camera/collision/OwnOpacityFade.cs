using Engine.Core;
using Engine.Rendering;

namespace Game.Character.CollisionSystem;

/// <summary>
/// A see-through occluder drawn from meshes and a material it shares with many others (instanced props):
/// the camera fades it through its renderers' own opacity, so only this one object turns see-through.
/// </summary>
public sealed class OwnOpacityFade : Component
{
    private MeshRenderer[] renderers = [];

    /// <summary>The renderers that make up the object's look; they fade together.</summary>
    public void Use(params MeshRenderer[] looks) => renderers = looks;

    /// <summary>The opacity of the look (that of its first renderer); 1 without one.</summary>
    public float Alpha
    {
        get => renderers.Length > 0 ? renderers[0].Opacity : 1f;
        set
        {
            foreach (var renderer in renderers) renderer.Opacity = value;
        }
    }
}
