namespace Game.World;

/// <summary>A road map file that cannot be read; the message names the faulty field.</summary>
public sealed class RoadGraphFormatException : Exception
{
    public RoadGraphFormatException(string message) : base(message)
    {
    }

    public RoadGraphFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
