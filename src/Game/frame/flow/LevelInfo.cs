namespace Game.Frame;

/// <summary>The record of one level: whether it can be played and the stars earned on it.</summary>
public sealed class LevelInfo
{
    private bool _isAvailable;
    private int _starsCount;

    public bool IsAvailable
    {
        get => _isAvailable;
        set => _isAvailable = value;
    }

    public int StarsCount
    {
        get => _starsCount;
        set => _starsCount = value;
    }
}
