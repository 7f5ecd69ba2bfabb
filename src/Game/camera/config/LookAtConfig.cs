/*
 * Defines one set with the field of view and two flags, open to the JSON overlay.
 */
namespace Game.Character.Config;

public sealed class LookAtConfig : Config
{
    public override void LoadDefault()
    {
        LoadSets(("Default", new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Bool("InterpolateTarget", true)
            .Bool("Orthographic", false)));
        base.LoadDefault();
    }
}
