using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>A flat marker laid on the ground at a position in a colour; its object shows while enabled.</summary>
public sealed class RTSProjector : Component
{
    private const float Lift = 0.03f;

    /// <summary>The renderer tinted by <see cref="Project"/>.</summary>
    public MeshRenderer? Marker;

    public bool Shown => GameObject.ActiveSelf;

    public void Project(Vector3 position, Color color)
    {
        Transform.Position = new Vector3(position.X, position.Y + Lift, position.Z);
        if (Marker?.Material is { } material) material.Color = color;
    }

    public void Enable() => GameObject.SetActive(true);

    public void Disable() => GameObject.SetActive(false);
}
