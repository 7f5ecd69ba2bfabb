using System.Numerics;

namespace Game.Character.Utils;

/// <summary>Blend curves: each returns b × s + (1 − s) × a for its own s(t); t is not clamped.</summary>
public static class Interpolation
{
    public static float Lerp(float a, float b, float t) => b * t + (1f - t) * a;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => b * t + (1f - t) * a;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => b * t + (1f - t) * a;

    /// <summary>Smoothstep: s = 3t² − 2t³.</summary>
    public static float LerpS(float a, float b, float t) => Blend(a, b, SmoothStep(t));

    public static Vector2 LerpS(Vector2 a, Vector2 b, float t) => Blend(a, b, SmoothStep(t));

    public static Vector3 LerpS(Vector3 a, Vector3 b, float t) => Blend(a, b, SmoothStep(t));

    /// <summary>Ease-out: s = t + t² − t³ (slope 1 at 0, 0 at 1).</summary>
    public static float LerpS2(float a, float b, float t) => Blend(a, b, EaseOut(t));

    public static Vector2 LerpS2(Vector2 a, Vector2 b, float t) => Blend(a, b, EaseOut(t));

    public static Vector3 LerpS2(Vector3 a, Vector3 b, float t) => Blend(a, b, EaseOut(t));

    /// <summary>Fade back: s = (1 − t)(1 − t²); gives b at t = 0 and a at t = 1.</summary>
    public static float LerpS3(float a, float b, float t) => Blend(a, b, FadeBack(t));

    public static Vector2 LerpS3(Vector2 a, Vector2 b, float t) => Blend(a, b, FadeBack(t));

    public static Vector3 LerpS3(Vector3 a, Vector3 b, float t) => Blend(a, b, FadeBack(t));

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);

    private static float EaseOut(float t) => t + t * t - t * t * t;

    private static float FadeBack(float t) => (1f - t) * (1f - t * t);

    private static float Blend(float a, float b, float s) => b * s + (1f - s) * a;

    private static Vector2 Blend(Vector2 a, Vector2 b, float s) => a * (1f - s) + b * s;

    private static Vector3 Blend(Vector3 a, Vector3 b, float s) => a * (1f - s) + b * s;
}
