/*
 * Turns the live effects of the engine into textured quads seen from one camera. Draw sets the
 * blend and depth state, then runs DrawDecals and two DrawPass calls, one for alpha-blended and
 * one for additive effects. These compute positions, sizes and colours and pass them to Quad or
 * Ribbon, which write four vertices each through Vertex into rlgl's batch. Because that batch is
 * drawn later than it is filled, it must be flushed around each change of state.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Engine.Rendering.Camera;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Effects;

/// <summary>
/// Draws the effects of <see cref="EffectsSystem"/> inside a camera's 3-D pass, after the
/// transparent meshes: decals, then alpha-blended and additive particles, billboards, lines and
/// trails on the layers the camera draws, as camera-facing quads in rlgl's batch (one texture, so a few draw calls in all), within
/// <see cref="EffectsBudget"/>. Create after the window opens; main thread.
/// </summary>
internal sealed class EffectsRenderer : IDisposable
{
    /// <summary>
    /// Distance a decal is raised along its normal, so that it does not flicker against the surface
    /// it lies on.
    /// </summary>
    private const float DecalLift = 0.02f;

    private readonly Texture2D softDisc;
    /// <summary>
    /// Rlgl's own default texture, used where only the vertex colour should show. Rlgl owns it, so
    /// Dispose leaves it alone.
    /// </summary>
    private readonly uint whiteTexture;
    private int quads;

    public EffectsRenderer()
    {
        // The disc is white at the centre and fades to transparent, so the vertex colour alone
        // decides its tint.
        var image = GenImageGradientRadial(64, 64, 0.15f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        softDisc = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(softDisc, TextureFilter.Bilinear);
        whiteTexture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Quads drawn in the last <see cref="Draw"/>.</summary>
    public int QuadsDrawn => quads;

    /// <summary>Draws every effect as seen from <paramref name="camera"/>; call between the pass's begin and end.</summary>
    public void Draw(EngineCamera camera)
    {
        // Reset before the early return, so a frame without an effects system reports zero.
        quads = 0;
        var effects = EffectsSystem.Find();
        if (effects is null) return;
        var t = camera.Transform;
        var view = new View(t.Position, t.Right, t.Up, t.Forward, camera.CullingMask);

        // Geometry already waiting in the batch has to be drawn under the old state before that
        // state changes.
        Rlgl.DrawRenderBatchActive();
        // Effects are still hidden by solid geometry but write no depth, so overlapping
        // transparent quads do not cut holes in each other.
        Rlgl.DisableDepthMask();
        // Ribbons and aligned billboards may turn either side to the camera, so both sides are
        // drawn.
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.Alpha);
        DrawDecals(effects);
        DrawPass(effects, view, additive: false);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        BeginBlendMode(BlendMode.Additive);
        DrawPass(effects, view, additive: true);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The camera's position, axes and layer mask, read once per Draw and shared by both passes.
    /// </summary>
    private readonly record struct View(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, int Mask)
    {
        /// <summary>
        /// The layer number selects a bit: layer 3 is drawn when the mask contains 8.
        /// </summary>
        public bool Draws(Engine.Core.Component effect) => (Mask & (1 << effect.GameObject.Layer)) != 0;
    }

    /// <summary>
    /// Draws the effects whose Additive flag matches the pass. The budgets start afresh on each
    /// call, so they limit each pass, not the two together; once one is used up, the remaining
    /// effects of that kind are skipped.
    /// </summary>
    private void DrawPass(EffectsSystem effects, in View view, bool additive)
    {
        var particleBudget = EffectsBudget.MaxParticles;
        var systems = effects.ParticleSystems;
        for (var s = 0; s < systems.Count && particleBudget > 0; s++)
        {
            var ps = systems[s];
            if (ps.Additive != additive || !ps.IsActiveAndEnabled || !view.Draws(ps)) continue;
            var particles = ps.Particles;
            for (var i = 0; i < particles.Length && particleBudget > 0; i++, particleBudget--)
            {
                ref readonly var p = ref particles[i];
                // Quad takes half extents, so the particle's size is halved here.
                var half = ps.SizeOf(p) * 0.5f;
                Quad(softDisc.Id, ps.WorldPositionOf(p), view.Right * half, view.Up * half, ps.ColorOf(p));
            }
        }

        var billboardBudget = EffectsBudget.MaxBillboards;
        var billboards = effects.Billboards;
        for (var i = 0; i < billboards.Count && billboardBudget > 0; i++)
        {
            var b = billboards[i];
            if (b.Additive != additive || !b.IsActiveAndEnabled || !view.Draws(b)) continue;
            // Counted only after the filters, so skipped billboards use none of the budget.
            billboardBudget--;
            var right = b.Alignment == BillboardAlignment.View ? view.Right : b.Transform.Right;
            var up = b.Alignment == BillboardAlignment.View ? view.Up : b.Transform.Up;
            Quad(b.Soft ? softDisc.Id : whiteTexture, b.Transform.Position, right * (b.Size.X * 0.5f), up * (b.Size.Y * 0.5f), b.Color);
        }

        var lineBudget = EffectsBudget.MaxLineSegments;
        var lines = effects.Lines;
        for (var l = 0; l < lines.Count && lineBudget > 0; l++)
        {
            var line = lines[l];
            if (line.Additive != additive || !line.IsActiveAndEnabled || line.PositionCount < 2 || !view.Draws(line)) continue;
            // Width and colour run evenly over the point index, not over length. With 5 positions
            // last is 4, so segment 1 spans 0.25 to 0.5; a width going from 1 to 0 is then 0.75 at
            // its start and 0.5 at its end.
            var last = line.PositionCount - 1;
            for (var i = 0; i < last && lineBudget > 0; i++, lineBudget--)
            {
                var f0 = (float)i / last;
                var f1 = (float)(i + 1) / last;
                Ribbon(view.Eye, line.GetWorldPosition(i), line.GetWorldPosition(i + 1),
                    Lerp(line.StartWidth, line.EndWidth, f0), Lerp(line.StartWidth, line.EndWidth, f1),
                    EngineColor.Lerp(line.StartColor, line.EndColor, f0), EngineColor.Lerp(line.StartColor, line.EndColor, f1));
            }
        }

        var trailBudget = EffectsBudget.MaxTrailSegments;
        var trails = effects.Trails;
        for (var k = 0; k < trails.Count && trailBudget > 0; k++)
        {
            var trail = trails[k];
            if (trail.Additive != additive || !trail.IsActiveAndEnabled || trail.PointCount < 2 || !view.Draws(trail)) continue;
            // Each point's age drives the width curve and the colour blend. The end of one segment
            // is carried over as the start of the next, so neighbours meet with equal width and
            // colour.
            trail.GetPoint(0, out var a, out var ageA);
            for (var i = 1; i < trail.PointCount && trailBudget > 0; i++, trailBudget--)
            {
                trail.GetPoint(i, out var b, out var ageB);
                Ribbon(view.Eye, a, b,
                    trail.WidthMultiplier * trail.WidthCurve.Evaluate(ageA), trail.WidthMultiplier * trail.WidthCurve.Evaluate(ageB),
                    EngineColor.Lerp(trail.StartColor, trail.EndColor, ageA), EngineColor.Lerp(trail.StartColor, trail.EndColor, ageB));
                a = b;
                ageA = ageB;
            }
        }
    }

    private void DrawDecals(EffectsSystem effects)
    {
        var decals = effects.Decals;
        var now = Engine.Core.Time.GameTime;
        var budget = Math.Min(decals.Length, EffectsBudget.MaxDecals);
        for (var i = 0; i < budget; i++)
        {
            ref readonly var d = ref decals[i];
            // The helper axis must not be nearly parallel to the normal, or the cross product
            // shrinks towards zero. A floor normal (0, 1, 0) therefore uses X and gives the
            // tangent (0, 0, -1).
            var tangent = Vector3.Cross(d.Normal, MathF.Abs(d.Normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            tangent = Vector3.Normalize(tangent) * d.Radius;
            // Has the tangent's length, the radius, only if the normal is of unit length.
            var bitangent = Vector3.Cross(d.Normal, tangent);
            var color = d.Color.WithAlpha(d.Color.A * d.Fade(now));
            Quad(softDisc.Id, d.Position + d.Normal * DecalLift, tangent, bitangent, color);
        }
    }

    /// <summary>
    /// Draws one segment as a flat strip, turned about its own axis to face the eye, with its own
    /// width and colour at each end.
    /// </summary>
    private void Ribbon(Vector3 eye, Vector3 a, Vector3 b, float widthA, float widthB, EngineColor colorA, EngineColor colorB)
    {
        var along = b - a;
        var side = Vector3.Cross(along, eye - (a + b) * 0.5f);
        // A segment of no length, or one pointing straight at the eye, has no sideways direction,
        // and normalizing it would give NaN. It is not drawn or counted in quads, though the
        // caller's budget still drops.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side);
        var sa = side * (widthA * 0.5f);
        var sb = side * (widthB * 0.5f);
        // Flushes the batch if four more vertices would not fit; this has to happen before Begin,
        // so a quad is not split.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(whiteTexture);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a - sa, 0f, 0f, colorA);
        Vertex(a + sa, 0f, 1f, colorA);
        Vertex(b + sb, 1f, 1f, colorB);
        Vertex(b - sb, 1f, 0f, colorB);
        Rlgl.End();
        Rlgl.SetTexture(0);
        quads++;
    }

    /// <summary>
    /// The right and up vectors are half extents from the centre. V runs downwards, so the
    /// texture's top row lies on the up side.
    /// </summary>
    private void Quad(uint texture, Vector3 center, Vector3 right, Vector3 up, EngineColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(center - right - up, 0f, 1f, color);
        Vertex(center + right - up, 1f, 1f, color);
        Vertex(center + right + up, 1f, 0f, color);
        Vertex(center - right + up, 0f, 0f, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
        quads++;
    }

    private static void Vertex(Vector3 position, float u, float v, EngineColor color)
    {
        // Rlgl attaches the current colour and texture coordinate to the next vertex, so both are
        // set before Vertex3f.
        var c = ColorConversion.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        // Positions stay in engine axes up to this point; this is where they are converted for
        // raylib.
        var p = AxisMapping.ToRightHanded(position);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void Dispose() => UnloadTexture(softDisc);
}
