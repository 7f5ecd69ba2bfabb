/*
 * Maps engine textures to their GPU copies. Get uploads on first use, rewrites the pixels when the
 * version differs and stamps the entry with the current frame; EndFrame, due once a frame,
 * advances that count and now and then drops stale entries. The cache owns the handles it returns,
 * so callers must not unload them.
 */
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>GPU copies of overlay textures, refreshed when the texture's version changes and released when unused.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 300;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> evicted = new();
    private int frame;

    public Texture2D Get(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            // Writes into the existing GPU texture, so the size must still be that of the first
            // upload.
            fixed (byte* pixels = texture.Pixels) UpdateTexture(entry.Gpu, pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        frame++;
        // Sweeps only every 300 frames: a texture last used in frame 10 survives the sweep at 300
        // and goes at 600.
        if (frame % EvictAfterFrames != 0) return;
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > EvictAfterFrames) evicted.Add(texture);
        }
        foreach (var texture in evicted)
        {
            UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        // The image borrows the pinned managed pixels, so it must not be unloaded with
        // UnloadImage.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return LoadTextureFromImage(image);
        }
    }
}
