/*
 * Eases one Vector2 key of a set; the configuration is looked up at each step, so without a
 * current one the write is skipped while timeout keeps running.
 */
using System.Numerics;
using Game.Character.Utils;

namespace Game.Character.Events;

public sealed class Vector2Tween(string mode, string key, Vector2 t0, Vector2 t1, float time) : ITween
{
    public string mode { get; } = mode;

    public string key { get; } = key;

    public float time { get; } = time;

    public float timeout { get; set; } = time;

    public Vector2 t0 { get; } = t0;

    public Vector2 t1 { get; } = t1;

    public void Interpolate(float t) => CameraEvent.CurrentConfig()?.SetVector2(mode, key, Interpolation.LerpS(t0, t1, t));
}
