namespace Desktop;

/// <summary>A command line that cannot be run; the message says what to change.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
