/*
 * Provides a one-key set, so "Orthographic" can still be read.
 */
namespace Game.Character.Config;

public sealed class EmptyConfig : Config
{
    public override void LoadDefault()
    {
        LoadSets(("Default", new ConfigSet().Bool("Orthographic", false)));
        base.LoadDefault();
    }
}
