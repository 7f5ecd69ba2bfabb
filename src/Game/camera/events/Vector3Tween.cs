/*
 * Eases one Vector3 key of a set; with a positive time, the update that takes timeout below 0
 * still writes t = 1 before the tween is removed.
 */
using System.Numerics;
using Game.Character.Utils;

namespace Game.Character.Events;

public sealed class Vector3Tween(string mode, string key, Vector3 t0, Vector3 t1, float time) : ITween
{
    public string mode { get; } = mode;

    public string key { get; } = key;

    public float time { get; } = time;

    public float timeout { get; set; } = time;

    public Vector3 t0 { get; } = t0;

    public Vector3 t1 { get; } = t1;

    public void Interpolate(float t) => CameraEvent.CurrentConfig()?.SetVector3(mode, key, Interpolation.LerpS(t0, t1, t));
}
