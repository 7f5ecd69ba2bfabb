namespace Game.Tests.Layering;

/// <summary>
/// Types of the folder <see cref="To"/> that files of the folder <see cref="From"/> may use, and why;
/// <see cref="AnyType"/> allows every type of that folder.
/// </summary>
public sealed record AllowedReference(string From, string To, string Why, params string[] Types)
{
    public const string AnyType = "*";

    public bool Allows(FolderReference reference) =>
        reference.From == From && reference.To == To && (Types.Contains(AnyType) || Types.Contains(reference.Type));
}
