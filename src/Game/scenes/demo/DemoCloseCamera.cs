using System.Numerics;
using Engine.Core;

namespace Game.Scenes;

/// <summary>Keeps a camera a few metres in front of a target, slightly to the side, looking at its chest.</summary>
public sealed class DemoCloseCamera : Component
{
    public Transform Target { get; set; } = null!;

    /// <summary>Offset from the target in its facing frame (metres).</summary>
    public Vector3 Offset { get; set; } = new(1.3f, 1.4f, 3.2f);

    protected override void LateUpdate()
    {
        var focus = Target.Position + new Vector3(0f, 1.05f, 0f);
        Transform.Position = Target.Position + Offset;
        Transform.LookAt(focus);
    }
}
