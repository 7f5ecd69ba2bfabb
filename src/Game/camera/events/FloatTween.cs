/*
 * Eases one float key from t0 to t1; CameraEvent.Update lowers timeout and passes the share
 * elapsed, so 0.5 s left of 2 gives t = 0.75.
 */
using Game.Character.Utils;

namespace Game.Character.Events;

public sealed class FloatTween(string mode, string key, float t0, float t1, float time) : ITween
{
    public string mode { get; } = mode;

    public string key { get; } = key;

    public float time { get; } = time;

    public float timeout { get; set; } = time;

    public float t0 { get; } = t0;

    public float t1 { get; } = t1;

    public void Interpolate(float t) => CameraEvent.CurrentConfig()?.SetFloat(mode, key, Interpolation.LerpS(t0, t1, t));
}
