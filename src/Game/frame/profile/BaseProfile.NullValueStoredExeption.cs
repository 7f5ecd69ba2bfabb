namespace Game.Frame;

public static partial class BaseProfile
{
    /// <summary>A profile value that holds a stored null.</summary>
    public sealed class NullValueStoredExeption : Exception;
}
