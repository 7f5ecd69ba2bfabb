namespace Game.Character.Events;

/// <summary>A smooth change of one key of a configuration set, written into the current camera mode's configuration.</summary>
public interface ITween
{
    string mode { get; }

    string key { get; }

    /// <summary>Length in seconds.</summary>
    float time { get; }

    /// <summary>Seconds left; below 0 the change is over.</summary>
    float timeout { get; set; }

    /// <summary>Writes the value at <paramref name="t"/> from 0 (start) to 1 (end).</summary>
    void Interpolate(float t);
}
