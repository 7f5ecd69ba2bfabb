namespace Game.PickUps;

/// <summary>The kinds of hidden collectibles.</summary>
public enum CollectionTypes
{
    Statuette = 0,
    Hammer = 1,
    Fist = 2,
}
