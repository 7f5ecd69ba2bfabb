namespace Game.Tests.Layering;

/// <summary>Reports every use of a type across top-level folders that no entry of the allow-list covers.</summary>
public sealed class FolderRuleChecker(IReadOnlyList<AllowedReference> allowed)
{
    /// <summary>One line per forbidden reference: "from -> to via path/File.cs: Type".</summary>
    public IReadOnlyList<string> Forbidden(IEnumerable<SourceFile> files) =>
        FolderReferences.Find(files)
            .Where(reference => !allowed.Any(rule => rule.Allows(reference)))
            .Select(reference => reference.ToString())
            .ToList();
}
