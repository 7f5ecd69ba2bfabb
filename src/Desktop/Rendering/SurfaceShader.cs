/*
 * Compiles one of the two surface shaders and writes its uniforms. SetScene is called once per
 * camera, before its meshes, and SetEmission and SetUvOffset between draws. Values stay in the
 * shader until they are set again, so a caller must reset what the next mesh does not share.
 * SceneRenderer's materials use the same Shader handle, so Dispose belongs after the last draw.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>The lit, fogged surface shader, plain or instanced, with its uniform locations.</summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly int emission;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int uvOffset;

    public unsafe SurfaceShader(bool instanced)
    {
        Shader = LoadShaderFromMemory(instanced ? ShaderSources.InstancedVertex : ShaderSources.LitVertex, ShaderSources.LitFragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute in the MatrixModel
        // slot; without this line they would not reach instanceTransform.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        emission = GetShaderLocation(Shader, "emission");
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
        uvOffset = GetShaderLocation(Shader, "uvOffset");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light, ambient and fog of the scene and the eye position (backend space) for one camera.</summary>
    public void SetScene(Vector3 eye)
    {
        var light = Light.Main;
        // The shader wants the direction toward the light, hence the minus. Without a light the
        // colour is black and only ambient remains, but the direction still has to be non-zero to
        // be normalised.
        var towardLight = light is null ? Vector3.UnitY : AxisMapping.ToRightHanded(-light.Direction);
        var color = light is null ? Vector3.Zero : ColorConversion.ToRgb(light.Color) * light.Intensity;
        SetShaderValue(Shader, lightDirection, Vector3.Normalize(towardLight), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, ColorConversion.ToRgb(RenderSettings.AmbientColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, ColorConversion.ToRgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        // With fog off the start lies beyond any real distance, so the fog factor clamps to 0. The
        // fractions of MaxValue keep end minus start positive and finite.
        var range = RenderSettings.FogEnabled ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : new Vector2(float.MaxValue / 4f, float.MaxValue / 2f);
        SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
    }

    public void SetEmission(Engine.Rendering.Color color)
        => SetShaderValue(Shader, emission, ColorConversion.ToRgb(color), ShaderUniformDataType.Vec3);

    /// <summary>The shift of the texture coordinates, in texture repeats.</summary>
    public void SetUvOffset(Vector2 offset) => SetShaderValue(Shader, uvOffset, offset, ShaderUniformDataType.Vec2);

    public void Dispose() => UnloadShader(Shader);
}
