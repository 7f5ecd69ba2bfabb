namespace Game.Frame;

/// <summary>A manager's instance slot as the game-wide reset sees it.</summary>
public interface ISceneSingleton
{
    Type ComponentType { get; }

    void Clear();
}
