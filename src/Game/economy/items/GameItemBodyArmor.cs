namespace Game.Items;

/// <summary>Body armour; its owned count is the stock.</summary>
public sealed class GameItemBodyArmor : GameItem
{
    public override bool SameParametrWithOther(object[] parametrs) => true;
}
