namespace Game.Items;

/// <summary>The health kit; its owned count is the stock.</summary>
public sealed class GameItemHealth : GameItem
{
    public override bool SameParametrWithOther(object[] parametrs) => true;
}
