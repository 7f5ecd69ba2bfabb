using Engine.UI;

namespace Game.UI;

/// <summary>One frame of an image animation: its sprite and how long it shows (seconds, real time).</summary>
[Serializable]
public sealed class GifImage
{
    public Sprite? Frame;
    public float Delay = 0.1f;
}
