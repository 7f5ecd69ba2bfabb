namespace Managers.Localization;

/// <summary>A language file that is missing or cannot be used; the language is not loaded.</summary>
public sealed class LocalizationFileException(string message) : Exception(message);
