namespace Game.World;

public enum StreetAxis
{
    /// <summary>The street runs along x at a fixed z.</summary>
    AlongX,

    /// <summary>The street runs along z at a fixed x.</summary>
    AlongZ,
}
