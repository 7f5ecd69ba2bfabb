namespace Game.Frame;

/// <summary>What a respawn point spawns.</summary>
public enum RespawnedObjectType
{
    None = -1,
    Entity = 0,
    Pickup = 1,
    CollectionItem = 2,
}
