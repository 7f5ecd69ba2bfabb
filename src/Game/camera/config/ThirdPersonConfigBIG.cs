namespace Game.Character.Config;

/// <summary>The sets and values of <see cref="ThirdPersonConfig"/> for the big third-person mode.</summary>
public sealed class ThirdPersonConfigBIG : Config
{
    public override void LoadDefault()
    {
        LoadSets(ThirdPersonConfig.BuildSets());
        base.LoadDefault();
    }
}
