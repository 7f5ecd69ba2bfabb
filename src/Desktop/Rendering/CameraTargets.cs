/*
 * Keeps one render texture per camera and loads a new one only when the requested size changes.
 * Get supplies the texture during a frame, and EndFrame, given the cameras drawn, unloads those no
 * longer needed. The textures stay owned here, so a caller should ask again each frame instead of
 * keeping one.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

/// <summary>Off-screen textures for cameras drawn below screen resolution, resized as needed, released with their camera.</summary>
internal sealed class CameraTargets : IDisposable
{
    private readonly Dictionary<EngineCamera, RenderTexture2D> targets = new();
    /// <summary>
    /// Filled and emptied within EndFrame; it is a field so that no new list is needed each frame.
    /// </summary>
    private readonly List<EngineCamera> stale = new();

    public RenderTexture2D Get(EngineCamera camera, int width, int height)
    {
        if (targets.TryGetValue(camera, out var target))
        {
            if (target.Texture.Width == width && target.Texture.Height == height) return target;
            UnloadRenderTexture(target);
        }
        target = LoadRenderTexture(width, height);
        targets[camera] = target;
        return target;
    }

    /// <summary>Releases targets of cameras no longer drawn.</summary>
    public void EndFrame(List<EngineCamera> drawn)
    {
        if (targets.Count == 0) return;
        foreach (var camera in targets.Keys)
        {
            // A camera that is still drawn but whose scale has gone from 0.5 back to 1 also loses
            // its texture.
            if (!drawn.Contains(camera) || camera.TargetTextureScale >= 1f) stale.Add(camera);
        }
        foreach (var camera in stale)
        {
            UnloadRenderTexture(targets[camera]);
            targets.Remove(camera);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) UnloadRenderTexture(target);
        targets.Clear();
    }
}
