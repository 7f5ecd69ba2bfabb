namespace Managers.Localization;

/// <summary>Raised after a language has been loaded.</summary>
public delegate void LocalizationIsReady();
