/*
 * Runs a camera's image effects as a chain of shader passes over a pair of textures kept per
 * camera. Applies tells whether there is anything to run, Source gives the front texture for the
 * view, and Apply then reads that texture and swaps the pair after each pass but the last.
 * EndFrame releases the pairs no longer needed. Shaders are cached by name across cameras and stay
 * loaded until Dispose.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

/// <summary>
/// Applies a camera's full-screen effects: the view is drawn into <see cref="Source"/>, then each effect redraws it
/// through its shader (into a second texture while more effects follow, onto the screen for the last). Effects
/// whose shader the desktop lacks are skipped, with one warning. Create after the window opens; main thread.
/// </summary>
internal sealed class ImageEffectRenderer : IDisposable
{
    private sealed class EffectShader(Shader shader)
    {
        public Shader Shader { get; } = shader;

        /// <summary>
        /// Uniform locations by parameter name, looked up once per shader; a negative result is
        /// stored too, so an absent uniform is not searched for again.
        /// </summary>
        public Dictionary<string, int> Locations { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// A class, so that resizing and swapping the fields changes the pair held in the dictionary
    /// and not a copy. An Id of 0 marks a texture not yet loaded; Back stays that way while only
    /// one effect is drawn.
    /// </summary>
    private sealed class Targets
    {
        public RenderTexture2D Front;
        public RenderTexture2D Back;
    }

    /// <summary>
    /// A null value records that the shader is missing or failed, which keeps the warning to one
    /// per name.
    /// </summary>
    private readonly Dictionary<string, EffectShader?> shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineCamera, Targets> targets = new();
    private readonly List<EngineCamera> stale = new();

    /// <summary>Whether <paramref name="camera"/> has an effect this renderer can draw.</summary>
    public bool Applies(EngineCamera camera)
    {
        var effects = camera.ImageEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            // The first query for a name also loads its shader, so this call needs the open window
            // as much as drawing does.
            if (ShaderOf(effects[i]) is not null) return true;
        }
        return false;
    }

    /// <summary>The texture to draw the camera's view into, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public RenderTexture2D Source(EngineCamera camera, int width, int height)
    {
        if (!targets.TryGetValue(camera, out var pair))
        {
            pair = new Targets();
            targets.Add(camera, pair);
        }
        // Apply may swap front and back, so the texture returned for one frame need not be the
        // front one in the next.
        Fit(ref pair.Front, width, height);
        return pair.Front;
    }

    /// <summary>Draws the view in <see cref="Source"/> through every effect of the camera onto <paramref name="destination"/> (screen pixels, top left).</summary>
    public void Apply(EngineCamera camera, int width, int height, Rectangle destination)
    {
        // Source must have been called for this camera first; without its entry the lookup throws.
        var pair = targets[camera];
        var effects = camera.ImageEffects;
        // Finds the last effect that can be drawn, since that pass has to reach the destination.
        // With effects A, missing, C, missing it is 2: A is drawn into the back texture, C onto
        // the destination. If none can be drawn it stays -1 and the loop below does nothing.
        var last = -1;
        for (var i = 0; i < effects.Count; i++)
        {
            if (ShaderOf(effects[i]) is not null) last = i;
        }

        // Render textures are stored bottom row first, so the negative height turns the image
        // upright.
        var flipped = new Rectangle(0, 0, width, -height);
        for (var i = 0; i <= last; i++)
        {
            var shader = ShaderOf(effects[i]);
            if (shader is null) continue;
            SetUniforms(shader, effects[i]);
            if (i < last)
            {
                // A pass cannot read the texture it writes to, so it draws into the back one. The
                // swap afterwards makes that result the front texture, which the next pass reads.
                Fit(ref pair.Back, width, height);
                BeginTextureMode(pair.Back);
                Draw(shader, pair.Front.Texture, flipped, new Rectangle(0, 0, width, height));
                EndTextureMode();
                (pair.Front, pair.Back) = (pair.Back, pair.Front);
            }
            else
            {
                Draw(shader, pair.Front.Texture, flipped, destination);
            }
        }
    }

    /// <summary>Releases the textures of cameras no longer drawn through effects.</summary>
    public void EndFrame(List<EngineCamera> drawn)
    {
        if (targets.Count == 0) return;
        foreach (var camera in targets.Keys)
        {
            // Also catches a camera that is still drawn but has no drawable effect left.
            if (!drawn.Contains(camera) || !Applies(camera)) stale.Add(camera);
        }
        foreach (var camera in stale)
        {
            Release(targets[camera]);
            targets.Remove(camera);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var pair in targets.Values) Release(pair);
        targets.Clear();
        foreach (var shader in shaders.Values)
        {
            if (shader is not null) UnloadShader(shader.Shader);
        }
        shaders.Clear();
    }

    private static void Draw(EffectShader shader, Texture2D texture, Rectangle source, Rectangle destination)
    {
        BeginShaderMode(shader.Shader);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        // Draws the queued rectangle now, while this shader and its uniforms are in force.
        Rlgl.DrawRenderBatchActive();
        EndShaderMode();
    }

    private static void SetUniforms(EffectShader shader, ImageEffect effect)
    {
        foreach (ref readonly var parameter in effect.Parameters)
        {
            if (!shader.Locations.TryGetValue(parameter.Name, out var location))
            {
                location = GetShaderLocation(shader.Shader, parameter.Name);
                shader.Locations.Add(parameter.Name, location);
            }
            // A negative location means the compiled shader has no active uniform of that name, so
            // the value is skipped.
            if (location < 0) continue;
            // A float parameter sends only the X component; the other kinds send the whole
            // four-component value.
            if (parameter.Kind == ImageEffectParameterKind.Float) SetShaderValue(shader.Shader, location, parameter.Value.X, ShaderUniformDataType.Float);
            else SetShaderValue(shader.Shader, location, parameter.Value, ShaderUniformDataType.Vec4);
        }
    }

    private EffectShader? ShaderOf(ImageEffect effect)
    {
        var name = effect.ShaderName;
        // A stored null also counts as found, so a failed shader returns here without another
        // attempt or warning.
        if (shaders.TryGetValue(name, out var shader)) return shader;
        var source = PostEffectSources.Find(name);
        if (source is null) Log.Warning($"No full-screen shader named \"{name}\": {effect.GetType().Name} is not drawn.");
        else
        {
            // The null vertex source selects raylib's default vertex shader, so the text found by
            // name is the fragment stage only.
            var loaded = LoadShaderFromMemory(null, source);
            if (IsShaderValid(loaded)) shader = new EffectShader(loaded);
            else Log.Warning($"The full-screen shader \"{name}\" did not compile: {effect.GetType().Name} is not drawn.");
        }
        // Reached with null after either warning, which stores the failure under the name.
        shaders.Add(name, shader);
        return shader;
    }

    /// <summary>
    /// Leaves a texture of the right size alone; otherwise it unloads the old one and loads a new
    /// one, and the earlier image is lost.
    /// </summary>
    private static void Fit(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
    }

    private static void Release(Targets pair)
    {
        if (pair.Front.Id != 0) UnloadRenderTexture(pair.Front);
        if (pair.Back.Id != 0) UnloadRenderTexture(pair.Back);
    }
}
