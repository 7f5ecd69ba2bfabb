using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Starts tweens of alpha, position and scale. A new tween of the same kind on the same target
/// cancels the running one. Tweens advance in <see cref="UISystem"/>. Main thread only.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> s_Running = new();
    private static readonly List<int> s_Kinds = new();

    private const int AlphaKind = 0;
    private const int MoveKind = 1;
    private const int ScaleKind = 2;

    public static int RunningCount => s_Running.Count;

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tween Alpha(Graphic graphic, float to, float duration, bool ignoreTimeScale = false)
    {
        var from = graphic.Color.A;
        return Start(graphic, AlphaKind, duration, ignoreTimeScale, t => graphic.Color = graphic.Color with { A = from + (to - from) * t });
    }

    /// <summary>Fades a canvas group.</summary>
    public static Tween Alpha(CanvasGroup group, float to, float duration, bool ignoreTimeScale = false)
    {
        var from = group.Alpha;
        return Start(group, AlphaKind, duration, ignoreTimeScale, t => group.Alpha = from + (to - from) * t);
    }

    /// <summary>Moves an element's anchored position (canvas units).</summary>
    public static Tween Move(RectTransform rect, Vector2 to, float duration, bool ignoreTimeScale = false)
    {
        var from = rect.AnchoredPosition;
        return Start(rect, MoveKind, duration, ignoreTimeScale, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t));
    }

    /// <summary>Scales an element about its pivot.</summary>
    public static Tween Scale(RectTransform rect, Vector2 to, float duration, bool ignoreTimeScale = false)
    {
        var from = rect.Scale;
        return Start(rect, ScaleKind, duration, ignoreTimeScale, t => rect.Scale = Vector2.Lerp(from, to, t));
    }

    /// <summary>Moves a world object's local position (metres).</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration, bool ignoreTimeScale = false)
    {
        var from = transform.LocalPosition;
        return Start(transform, MoveKind, duration, ignoreTimeScale, t => transform.LocalPosition = Vector3.Lerp(from, to, t));
    }

    /// <summary>Scales a world object.</summary>
    public static Tween Scale(Transform transform, Vector3 to, float duration, bool ignoreTimeScale = false)
    {
        var from = transform.LocalScale;
        return Start(transform, ScaleKind, duration, ignoreTimeScale, t => transform.LocalScale = Vector3.Lerp(from, to, t));
    }

    /// <summary>Cancels every tween of <paramref name="target"/>.</summary>
    public static void CancelAll(EngineObject target)
    {
        foreach (var tween in s_Running)
        {
            if (tween.Target == target) tween.Cancel();
        }
    }

    /// <summary>Advances every tween by this frame's game or unscaled time.</summary>
    internal static void Advance(float deltaTime, float unscaledDeltaTime)
    {
        for (var i = 0; i < s_Running.Count; i++)
        {
            var tween = s_Running[i];
            tween.Step(tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
        }
        for (var i = s_Running.Count - 1; i >= 0; i--)
        {
            if (!s_Running[i].IsDone) continue;
            s_Running.RemoveAt(i);
            s_Kinds.RemoveAt(i);
        }
    }

    internal static void Clear()
    {
        s_Running.Clear();
        s_Kinds.Clear();
    }

    private static Tween Start(EngineObject target, int kind, float duration, bool ignoreTimeScale, Action<float> apply)
    {
        for (var i = 0; i < s_Running.Count; i++)
        {
            if (s_Kinds[i] == kind && s_Running[i].Target == target) s_Running[i].Cancel();
        }
        var tween = new Tween(target, duration, ignoreTimeScale, apply);
        s_Running.Add(tween);
        s_Kinds.Add(kind);
        return tween;
    }
}
