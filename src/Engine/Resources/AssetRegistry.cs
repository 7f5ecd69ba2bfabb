using System.Collections.Concurrent;

namespace Engine.Resources;

/// <summary>Data assets built in code, keyed by resource path (same rules as packaged resources). Thread-safe.</summary>
public sealed class AssetRegistry
{
    private readonly ConcurrentDictionary<string, DataAsset> assets = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="asset"/> loadable under <paramref name="path"/>, replacing what was there.</summary>
    /// <exception cref="ArgumentException">The path is empty, absolute or holds "." or ".." segments.</exception>
    public void Register(string path, DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var key = ResourcePath.Normalize(path, out var problem)
            ?? throw new ArgumentException($"Cannot register an asset under '{path}': {problem}.", nameof(path));
        if (string.IsNullOrEmpty(asset.Name))
        {
            asset.Name = ResourcePath.LastSegment(key);
        }
        assets[key] = asset;
    }

    /// <returns>Whether an asset was registered under the path.</returns>
    public bool Unregister(string path)
    {
        var key = ResourcePath.Normalize(path, out _);
        return key is not null && assets.TryRemove(key, out _);
    }

    /// <summary>The asset under <paramref name="path"/> when it is a <typeparamref name="T"/>, else null.</summary>
    public T? Get<T>(string path) where T : class
    {
        var key = ResourcePath.Normalize(path, out _);
        return key is not null && assets.TryGetValue(key, out var asset) ? asset as T : null;
    }

    public void Clear() => assets.Clear();
}
