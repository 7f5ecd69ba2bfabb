namespace Engine.Animation;

/// <summary>The transforms a layer may drive: each included path with its whole subtree.</summary>
[Engine.Core.SharedAsset]
public sealed class AvatarMask
{
    private readonly List<string> includedPaths = new();

    public IReadOnlyList<string> IncludedPaths => includedPaths;

    public AvatarMask Include(string path)
    {
        includedPaths.Add(path.TrimEnd('/'));
        return this;
    }

    /// <summary>True when <paramref name="path"/> is an included path or lies below one.</summary>
    public bool Contains(string path)
    {
        foreach (var p in includedPaths)
        {
            if (path == p) return true;
            if (path.Length > p.Length && path[p.Length] == '/' && path.StartsWith(p, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
