namespace Game.Traffic;

/// <summary>A road map file that cannot be read; the message names the faulty field.</summary>
public sealed class RoadMapFormatException : Exception
{
    public RoadMapFormatException(string message) : base(message)
    {
    }

    public RoadMapFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
