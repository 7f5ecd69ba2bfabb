namespace Engine.Diagnostics;

/// <summary>One logged line as seen by a <see cref="LogCapture"/>: its level and its text without time stamp.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
