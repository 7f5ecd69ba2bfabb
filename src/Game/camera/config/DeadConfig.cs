/*
 * Defines the single set of the dead camera mode, overlays the JSON through LoadSets, and then has
 * the base class clone the working copies from the result.
 */
using System.Numerics;

namespace Game.Character.Config;

/// <summary>Parameter set of the dead camera mode.</summary>
public sealed class DeadConfig : Config
{
    public override void LoadDefault()
    {
        LoadSets(("Default", new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Range("Distance", 2f, 0f, 10f)
            .Range("RotationSpeed", 0.5f, -10f, 10f)
            .Range("Angle", 50f, 0f, 80f)
            .Vector3("TargetOffset", Vector3.Zero)
            .Bool("Collision", true)
            .Bool("Orthographic", false)));
        base.LoadDefault();
    }
}
