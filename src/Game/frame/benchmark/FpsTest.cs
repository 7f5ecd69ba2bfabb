/*
 * Accumulates unscaled frame time in Update from Init until the timer runs out, then turns the
 * number of counted frames into a rate and reports the score through the base class's end event.
 */
using Engine.Core;

namespace Game.Frame;

/// <summary>Counts frames for <see cref="PerformanceTest.DetectingTime"/> seconds: <see cref="MaxFps"/> frames a second score 100.</summary>
public sealed class FpsTest : PerformanceTest
{
    public float MaxFps = 58f;

    public float timer;
    public float fps;
    public float sumFps;
    public float fpsCounter;
    public float absFps;
    public bool isInit;

    public override void Init()
    {
        isInit = true;
        timer = DetectingTime;
    }

    public override void EndTesting()
    {
        Result = MaxFps > 0f ? absFps * 100f / MaxFps : 0f;
        CallEndTestingEvent(Result, this);
    }

    protected override void Update()
    {
        if (!isInit)
        {
            return;
        }

        var frameTime = Time.UnscaledDeltaTime;
        timer -= frameTime;
        if (timer <= 0f)
        {
            isInit = false;
            // The final rate replaces the running mean of per-frame rates: 290 frames in 10
            // seconds give 29, which scores 50 against 58. Nothing caps the score at 100.
            absFps = DetectingTime > 0f ? fpsCounter / DetectingTime : 0f;
            EndTesting();
            return;
        }

        if (frameTime > 0f)
        {
            fps = 1f / frameTime;
            sumFps += fps;
            fpsCounter += 1f;
            absFps = sumFps / fpsCounter;
        }
    }
}
