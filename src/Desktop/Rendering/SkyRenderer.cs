/*
 * Owns the sky shader and a unit sphere. Draw uploads the current RenderSettings values on each
 * call, so changes show at once, and must run inside the caller's 3-D mode. The sphere's GPU copy
 * lives in the MeshCache passed in, which is why Dispose does not release it.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Desktop.Rendering;

/// <summary>
/// Draws the sky gradient with drifting clouds as a sphere around the eye on the far plane. Drawn after the opaque
/// pass, it shades only the pixels nothing else covers.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly Engine.Rendering.Mesh sphere = Engine.Rendering.Mesh.Sphere(1f, 32);
    private readonly int topColor;
    private readonly int horizonColor;
    private readonly int rotation;
    private RlMaterial material;

    public SkyRenderer()
    {
        shader = LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        topColor = GetShaderLocation(shader, "topColor");
        horizonColor = GetShaderLocation(shader, "horizonColor");
        rotation = GetShaderLocation(shader, "rotation");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public void Draw(MeshCache meshes, Vector3 eye, float radius)
    {
        SetShaderValue(shader, topColor, ColorConversion.ToRgb(RenderSettings.SkyTopColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, horizonColor, ColorConversion.ToRgb(RenderSettings.SkyHorizonColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, rotation, RenderSettings.SkyRotation * MathF.PI / 180f, ShaderUniformDataType.Float);
        Rlgl.DisableDepthMask();
        // The eye is inside the sphere and sees its back faces, which culling would remove.
        Rlgl.DisableBackfaceCulling();
        // Scale comes first: the other way round, an eye at x 10 with radius 500 would put the
        // centre at 5000.
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
        DrawMesh(meshes.Get(sphere), material, Matrix4x4.Transpose(model));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => UnloadShader(shader);
}
