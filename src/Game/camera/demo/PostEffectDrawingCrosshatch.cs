using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>
/// Redraws its camera's view as a pencil crosshatch: the darker a spot, the more strokes cross it. The strokes are
/// redrawn as time goes on ("_TimeX", seconds, wrapping at 100) and wobble by <see cref="Distortion"/> pixels
/// ("_Distortion"); "_ScreenResolution" is the size of the view it redraws.
/// </summary>
public sealed class PostEffectDrawingCrosshatch : ImageEffect
{
    public const string Shader = "PostEffect/Drawing_Crosshatch";
    public const string TimeParameter = "_TimeX";
    public const string DistortionParameter = "_Distortion";
    public const string ResolutionParameter = "_ScreenResolution";
    private const float TimeWrap = 100f;

    /// <summary>How far the strokes wobble, pixels.</summary>
    public float Distortion = 1.5f;

    /// <summary>Seconds of animation so far, from 0 up to 100 and round again.</summary>
    public float TimeX { get; private set; }

    public override string ShaderName => Shader;

    protected override void Awake() => Refresh();

    protected override void Update()
    {
        TimeX += Time.DeltaTime;
        if (TimeX > TimeWrap) TimeX -= TimeWrap;
        Refresh();
    }

    private void Refresh()
    {
        SetFloat(TimeParameter, TimeX);
        SetFloat(DistortionParameter, Distortion);
        var view = Camera is { } camera ? camera.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        var scale = (Camera?.TargetTextureScale ?? 1f) * Screen.RenderScale;
        SetVector(ResolutionParameter, new Vector4(MathF.Max(1f, MathF.Floor(view.Width * scale)), MathF.Max(1f, MathF.Floor(view.Height * scale)), 0f, 0f));
    }
}
