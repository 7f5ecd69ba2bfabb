/*
 * Turns the engine's cameras and their render lists into raylib draw calls. Draw takes the cameras
 * one by one, and DrawCamera picks the screen or a texture as target, sets viewport and matrices,
 * runs the passes and copies a texture back to the screen. DrawSingle and DrawInstanced each have
 * a material of their own, which they rewrite before drawing a mesh. The caches hear of the
 * frame's end after the cameras and overlay have drawn. The constructor loads shaders, so raylib's
 * window must be open by then.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Engine.Rendering.Camera;
using RlMaterial = Raylib_cs.Material;

namespace Desktop.Rendering;

/// <summary>
/// Draws the render model each frame: every enabled camera in depth order (clear, opaque pass with
/// runs of equal mesh and material instanced, sky behind it, transparent pass back to front), then
/// the overlay. Cameras with a texture scale below 1 (their own times the screen's render scale) draw into a smaller texture
/// that is scaled up; a camera with full-screen effects draws into a texture that its effects redraw onto the screen; under
/// a shader limit below the textured level surfaces are drawn in plain colours.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Shortest run drawn with one instanced call; three equal items still take three calls.
    /// </summary>
    private const int MinInstancedRun = 4;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly SurfaceShader lit = new(instanced: false);
    private readonly SurfaceShader instanced = new(instanced: true);
    private readonly SkyRenderer sky = new();
    private readonly OverlayRenderer overlay = new();
    private readonly CameraTargets targets = new();
    private readonly ImageEffectRenderer imageEffects = new();
    private readonly Desktop.Effects.EffectsRenderer effects = new();
    private readonly Dictionary<EngineCamera, RenderList> lists = new();
    private readonly List<EngineCamera> cameras = new();
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    private RlMaterial litMaterial;
    private RlMaterial instancedMaterial;
    /// <summary>
    /// The default material's white texture, kept because DrawSingle overwrites the map slot it
    /// came from. Sampling white leaves the lit colour of an untextured item unchanged.
    /// </summary>
    private readonly Texture2D plainTexture;

    public SceneRenderer()
    {
        litMaterial = LoadMaterialDefault();
        litMaterial.Shader = lit.Shader;
        plainTexture = litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Texture;
        instancedMaterial = LoadMaterialDefault();
        instancedMaterial.Shader = instanced.Shader;
    }

    /// <summary>Draws calls made this frame, for the statistics line of benchmarks.</summary>
    public int DrawCalls { get; private set; }

    public OverlayFonts Fonts => overlay.Fonts;

    /// <summary>Draws the frame between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        DrawCalls = 0;
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        ClearBackground(Raylib_cs.Color.Black);
        EngineCamera.GetAllCameras(cameras);
        foreach (var camera in cameras) DrawCamera(camera, width, height);
        // A camera drawn straight to the screen leaves its own viewport set, while the overlay
        // addresses the whole window.
        Rlgl.Viewport(0, 0, width, height);
        overlay.Draw();
        meshes.EndFrame();
        textures.EndFrame();
        targets.EndFrame(cameras);
        imageEffects.EndFrame(cameras);
    }

    private void DrawCamera(EngineCamera camera, int screenWidth, int screenHeight)
    {
        if (!lists.TryGetValue(camera, out var list))
        {
            list = new RenderList();
            lists.Add(camera, list);
        }
        list.Build(camera);
        var pixels = camera.PixelRect;
        // Below one pixel the casts further down could give 0, and the aspect ratio divides by the
        // height.
        if (pixels.Width < 1f || pixels.Height < 1f) return;

        // The two scales multiply: 0.5 for the camera and 0.5 for the screen draw a 1280 by 720
        // view at 320 by 180. Without effects, a scale of 1 or more draws straight to the screen
        // at the view's own size.
        var scale = camera.TargetTextureScale * Engine.Core.Screen.RenderScale;
        var withEffects = imageEffects.Applies(camera);
        var useTarget = scale < 1f || withEffects;
        int x, y, w, h;
        if (useTarget)
        {
            w = Math.Max(1, (int)(pixels.Width * scale));
            h = Math.Max(1, (int)(pixels.Height * scale));
            BeginTextureMode(withEffects ? imageEffects.Source(camera, w, h) : targets.Get(camera, w, h));
            x = 0;
            y = 0;
        }
        else
        {
            x = (int)pixels.X;
            y = (int)pixels.Y;
            w = (int)pixels.Width;
            h = (int)pixels.Height;
        }

        Rlgl.Viewport(x, y, w, h);
        // The viewport counts y from the bottom edge but the scissor from the top: on a screen 720
        // high, a view at y 0 that is 360 high has its top at 360.
        Clear(camera, x, useTarget ? 0 : screenHeight - y - h, w, h, useTarget);
        var view = AxisMapping.ViewMatrix(camera);
        var projection = AxisMapping.ProjectionMatrix(camera, (float)w / h);
        var eye = AxisMapping.ToRightHanded(camera.Transform.Position);
        Begin3D(view, projection);
        lit.SetScene(eye);
        instanced.SetScene(eye);
        DrawOpaque(list.Opaque);
        Rlgl.DrawRenderBatchActive();
        // An orthographic camera keeps the plain horizon colour that Clear filled in. The radius
        // lies midway between the clip planes: 0.5 and 1000 give 500.25.
        if (camera.ClearFlags == CameraClearFlags.Sky && !camera.Orthographic)
            sky.Draw(meshes, eye, (camera.NearClipPlane + camera.FarClipPlane) * 0.5f);
        // Must follow the sky: transparent items write no depth, so a sky drawn later would paint
        // over them.
        DrawTransparent(list.Transparent);
        effects.Draw(camera);
        EndMode3D();

        if (useTarget)
        {
            EndTextureMode();
            Rlgl.Viewport(0, 0, screenWidth, screenHeight);
            var destination = new Rectangle(pixels.X, screenHeight - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
            if (withEffects)
            {
                imageEffects.Apply(camera, w, h, destination);
                return;
            }
            var texture = targets.Get(camera, w, h).Texture;
            // Render textures store their bottom row first, so the negative source height turns
            // the picture upright.
            DrawTexturePro(texture, new Rectangle(0, 0, w, -h), destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
            // The copy is only batched so far; it has to be drawn before the next camera changes
            // the viewport.
            Rlgl.DrawRenderBatchActive();
        }
    }

    private static void Clear(EngineCamera camera, int x, int topY, int w, int h, bool wholeTarget)
    {
        var flags = camera.ClearFlags;
        if (flags == CameraClearFlags.Nothing) return;
        // A clear ignores the viewport, so the scissor confines it to this camera's part of the
        // screen.
        if (!wholeTarget) BeginScissorMode(x, topY, w, h);
        if (flags == CameraClearFlags.DepthOnly)
        {
            // ClearScreenBuffers wipes colour and depth together; masking the colour channels
            // keeps the picture of the cameras before.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var color = flags == CameraClearFlags.Sky ? RenderSettings.SkyHorizonColor : camera.ClearColor;
            ClearBackground(ColorConversion.ToRaylib(color));
        }
        if (!wholeTarget) EndScissorMode();
    }

    /// <summary>
    /// Does the work of raylib's BeginMode3D with ready-made matrices. Batched 2-D draws are
    /// flushed first, or they would be drawn with the new matrices. The pushed projection is popped
    /// by EndMode3D, so each call needs that one after it.
    /// </summary>
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Merges only neighbours, so the list's order decides how much is instanced. For meshes A A A
    /// A B A of one material, the first four go out in one call and the last two singly, three
    /// calls in all.
    /// </summary>
    private void DrawOpaque(ReadOnlySpan<RenderItem> items)
    {
        var start = 0;
        while (start < items.Length)
        {
            var first = items[start];
            var end = start + 1;
            while (end < items.Length && ReferenceEquals(items[end].Mesh, first.Mesh) && ReferenceEquals(items[end].Material, first.Material)) end++;
            var run = items[start..end];
            if (run.Length >= MinInstancedRun) DrawInstanced(run);
            else
            {
                foreach (var item in run) DrawSingle(item, opaque: true);
            }
            start = end;
        }
    }

    private void DrawTransparent(ReadOnlySpan<RenderItem> items)
    {
        if (items.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        BeginBlendMode(BlendMode.Alpha);
        // Items are still tested against the opaque depth but write none, so overlapping
        // transparent surfaces do not cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var item in items) DrawSingle(item, opaque: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndBlendMode();
    }

    private void DrawSingle(in RenderItem item, bool opaque)
    {
        var material = item.Material;
        // The transparent pass multiplies both alphas: 0.8 in the material and an opacity of 0.5
        // give 0.4.
        var color = opaque ? material.Color.WithAlpha(1f) : material.Color.WithAlpha(material.Color.A * item.Opacity);
        litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConversion.ToRaylib(color);
        lit.SetEmission(material.Emission);
        var texture = QualitySettings.TexturedSurfaces ? material.Texture : null;
        litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture is null ? plainTexture : textures.Get(texture);
        // The uniform keeps its last value, so an untextured item has to reset it to zero.
        lit.SetUvOffset(texture is null ? Vector2.Zero : material.GetTextureOffset(Engine.Rendering.Material.MainTexture));
        // Mirroring reverses the triangles' winding, and culling would then drop the faces that
        // look at the camera.
        if (item.Mirrored) Rlgl.DisableBackfaceCulling();
        // System.Numerics keeps the translation in the last row, raylib's Matrix in the last
        // column, hence the transpose.
        DrawMesh(meshes.Get(item.Mesh), litMaterial, Matrix4x4.Transpose(AxisMapping.ToRightHandedModel(item.LocalToWorld)));
        if (item.Mirrored) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private void DrawInstanced(ReadOnlySpan<RenderItem> run)
    {
        // Grows to at least double, so slowly rising runs do not reallocate each time: from 256, a
        // run of 300 gives 512 and a run of 600 gives 600.
        if (instanceBuffer.Length < run.Length) instanceBuffer = new Matrix4x4[Math.Max(run.Length, instanceBuffer.Length * 2)];
        var mirrored = false;
        for (var i = 0; i < run.Length; i++)
        {
            instanceBuffer[i] = Matrix4x4.Transpose(AxisMapping.ToRightHandedModel(run[i].LocalToWorld));
            // Culling is set once per call, so one mirrored item turns it off for the whole run.
            mirrored |= run[i].Mirrored;
        }
        var material = run[0].Material;
        instancedMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConversion.ToRaylib(material.Color.WithAlpha(1f));
        instanced.SetEmission(material.Emission);
        if (mirrored) Rlgl.DisableBackfaceCulling();
        fixed (Matrix4x4* transforms = instanceBuffer)
        {
            DrawMeshInstanced(meshes.Get(run[0].Mesh), instancedMaterial, transforms, run.Length);
        }
        if (mirrored) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        textures.Dispose();
        targets.Dispose();
        imageEffects.Dispose();
        overlay.Dispose();
        sky.Dispose();
        lit.Dispose();
        instanced.Dispose();
    }
}
