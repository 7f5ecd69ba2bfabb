namespace Game.GlobalComponent.Qwest;

/// <summary>The quest store's profile keys, each the member's name.</summary>
public enum QwestProfileList
{
    QwestStatus = 0,
    QwestArrow = 1,
}
