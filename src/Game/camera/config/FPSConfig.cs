/*
 * Registers one table of view, rotation and target settings as both "Default" and "Crouch".
 */
using System.Numerics;

namespace Game.Character.Config;

public sealed class FPSConfig : Config
{
    public override void LoadDefault()
    {
        var set = new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Range("RotationSpeedX", 8f, 0f, 10f)
            .Range("RotationSpeedY", 5f, 0f, 10f)
            .Range("RotationYMax", 80f, 0f, 80f)
            .Range("RotationYMin", -80f, -80f, 0f)
            .Vector3("TargetOffset", Vector3.Zero)
            .Bool("Orthographic", false)
            .Bool("HideTarget", true);
        // LoadSets copies the table for each name, so the JSON can change "Crouch" alone.
        LoadSets(("Default", set), ("Crouch", set));
        base.LoadDefault();
    }
}
