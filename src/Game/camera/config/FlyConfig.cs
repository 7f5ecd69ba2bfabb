namespace Game.Character.Config;

/// <summary>Parameter sets of the fly camera mode: the vehicle keys without "DefaultYRotation".</summary>
public sealed class FlyConfig : Config
{
    public override void LoadDefault()
    {
        var set = CarConfig.VehicleSet(includeDefaultYRotation: false);
        LoadSets(("Default", set), ("Glide", set));
        base.LoadDefault();
    }
}
