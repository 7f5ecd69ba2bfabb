/*
 * Defines one set with view, rotation and movement settings, then lets the base class select it
 * once the JSON is overlaid.
 */
namespace Game.Character.Config;

public sealed class DebugConfig : Config
{
    public override void LoadDefault()
    {
        LoadSets(("Default", new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Bool("Orthographic", false)
            .Range("RotationSpeedX", 8f, 0f, 10f)
            .Range("RotationSpeedY", 5f, 0f, 10f)
            .Range("MoveSpeed", 0.5f, 0f, 1f)));
        base.LoadDefault();
    }
}
