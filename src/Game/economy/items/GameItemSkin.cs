namespace Game.Items;

/// <summary>Anything worn on the body; the first occupied slot is the one whose mesh it supplies.</summary>
public class GameItemSkin : GameItem
{
    public SkinSlot[] OccupiedSlots = [];
}
