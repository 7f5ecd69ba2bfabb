using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Plays its frames on the target image in a loop while enabled, each for its delay in real time.</summary>
public sealed class GifAnimator : Component
{
    public Image? m_TargetImage;
    public GifImage[] m_Images = [];

    private Routine? playing;

    protected override void OnEnable() => playing = StartRoutine(Play());

    protected override void OnDisable()
    {
        if (playing != null)
        {
            StopRoutine(playing);
            playing = null;
        }
    }

    private IEnumerator Play()
    {
        while (true)
        {
            foreach (var frame in m_Images)
            {
                if (m_TargetImage != null)
                {
                    m_TargetImage.Sprite = frame.Frame;
                }

                yield return new WaitForSecondsRealtime(frame.Delay);
            }

            yield return null;
        }
    }
}
