namespace Engine.Core;

/// <summary>Reports faults raised inside engine-driven hooks without stopping the loop.</summary>
internal static class EngineLog
{
    public static void Exception(Exception e, EngineObject? context)
        => Console.Error.WriteLine($"[error] {e.GetType().Name} in {context}: {e.Message}\n{e.StackTrace}");

    public static void Error(string message) => Console.Error.WriteLine($"[error] {message}");
}
